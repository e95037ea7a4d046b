namespace Skerries.Engine.UI;

/// <summary>Where text sits inside its box, vertically then horizontally.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
