namespace Skerries.Engine.Terrain;

/// <summary>What a dig operation does inside its brush.</summary>
public enum DigAction
{
    /// <summary>Removes ground.</summary>
    Dig = 0,
    /// <summary>Adds ground.</summary>
    Fill = 1,
}
