using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Content.Ui;

/// <summary>The HUD's font and colours.</summary>
public static class HudStyle
{
    static FontAsset? _font;

    /// <summary>The shipped bold font, loaded once.</summary>
    public static FontAsset Font => _font ??= FontAsset.Load(Path.Combine(AppContext.BaseDirectory, "assets/fonts/DejaVuSans-Bold.ttf"));

    /// <summary>Plain text.</summary>
    public static readonly Color Text = Color.White;

    /// <summary>Secondary text, such as the controls hint.</summary>
    public static readonly Color SoftText = new(0.88f, 0.94f, 1f, 0.92f);

    /// <summary>The dim over the level behind the end screens.</summary>
    public static readonly Color WonDim = new(0.02f, 0.07f, 0.14f, 0.62f);

    /// <summary>The dim over the level behind the failed screen.</summary>
    public static readonly Color LostDim = new(0.16f, 0.02f, 0.03f, 0.6f);

    /// <summary>Title of the completed screen.</summary>
    public static readonly Color WonTitle = new(1f, 0.84f, 0.22f);

    /// <summary>Title of the failed screen.</summary>
    public static readonly Color LostTitle = new(1f, 0.4f, 0.34f);

    /// <summary>The Next button.</summary>
    public static readonly Color NextButton = new(0.16f, 0.72f, 0.32f);

    /// <summary>The Retry buttons.</summary>
    public static readonly Color RetryButton = new(0.96f, 0.55f, 0.12f);

    /// <summary>The corner retry button.</summary>
    public static readonly Color CornerButton = new(0.03f, 0.09f, 0.17f, 0.6f);
}
