namespace Skerries.Engine;

/// <summary>
/// Where each module runs inside a phase, lower first. The camera is placed after everything that moves what it
/// follows (behaviours, tweens, effects' shake) and before the canvases and the drawing; preferences are saved last.
/// </summary>
public static class ModuleOrder
{
    /// <summary>Input is polled before anything reads it.</summary>
    public const int Input = 100;
    /// <summary>The random generator has no phase of its own.</summary>
    public const int Random = 200;
    /// <summary>The physics world steps and delivers contacts.</summary>
    public const int Physics = 300;
    /// <summary>Blasts and fragments, on top of physics.</summary>
    public const int Fracture = 400;
    /// <summary>Tweens advance.</summary>
    public const int Tweens = 500;
    /// <summary>Effect sequences, particles, floating texts and screen shake, after the tweens.</summary>
    public const int Effects = 600;
    /// <summary>The camera brains place the cameras.</summary>
    public const int Cameras = 700;
    /// <summary>Canvases follow the screen.</summary>
    public const int UI = 800;
    /// <summary>What is drawn, as data.</summary>
    public const int Rendering = 900;
    /// <summary>Pooled clones whose despawn time came go back to their pool.</summary>
    public const int Pooling = 1000;
    /// <summary>The publisher SDK stand-in.</summary>
    public const int Sdk = 1100;
    /// <summary>Debug lines expire.</summary>
    public const int Diagnostics = 1200;
    /// <summary>Changed preferences are saved, after a scene load.</summary>
    public const int Storage = 1300;
}
