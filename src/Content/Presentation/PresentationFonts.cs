using Skerries.Engine.UI;

namespace Skerries.Content.Presentation;

/// <summary>The fonts of the floating words.</summary>
public static class PresentationFonts
{
    static readonly Lazy<FontAsset> BoldFont = new(static () =>
        FontAsset.Load(Path.Combine(AppContext.BaseDirectory, "assets/fonts/DejaVuSans-Bold.ttf")));

    /// <summary>The shipped bold font, loaded once.</summary>
    public static FontAsset Bold => BoldFont.Value;
}
