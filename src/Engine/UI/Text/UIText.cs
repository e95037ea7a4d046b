using System.Numerics;

namespace Skerries.Engine.UI;

/// <summary>Text drawn on a canvas inside its rectangle; font sizes are in canvas units.</summary>
public sealed class UIText : TextComponent
{
    /// <inheritdoc/>
    protected override Vector2 LayoutBox => RectTransform?.Rect.Size ?? Vector2.Zero;

    /// <inheritdoc/>
    public override float EmPerFontSize => 1f;
}
