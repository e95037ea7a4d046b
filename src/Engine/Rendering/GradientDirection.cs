namespace Skerries.Engine.Rendering;

/// <summary>Which way a rectangle's fill runs from its start colour to its end colour.</summary>
public enum GradientDirection
{
    BottomToTop,
    LeftToRight,
}
