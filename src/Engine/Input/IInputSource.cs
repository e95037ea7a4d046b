using System.Numerics;

namespace Skerries.Engine.Input;

/// <summary>Where pointer input comes from: the desktop mouse, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Reads the pointer for the frame that is beginning.</summary>
    PointerSample Poll(int frame, double time);
}

/// <summary>The pointer as one frame sees it. Screen position in pixels, origin bottom-left, y up.</summary>
public struct PointerSample
{
    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 Position;
    /// <summary>Primary button held at the end of the frame.</summary>
    public bool PrimaryHeld;
    /// <summary>Primary button went down during the frame.</summary>
    public bool PrimaryPressed;
    /// <summary>Primary button went up during the frame.</summary>
    public bool PrimaryReleased;
    /// <summary>Secondary button held at the end of the frame.</summary>
    public bool SecondaryHeld;
    /// <summary>Secondary button went down during the frame.</summary>
    public bool SecondaryPressed;
    /// <summary>Secondary button went up during the frame.</summary>
    public bool SecondaryReleased;
    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenSize;
}

/// <summary>No pointer at all.</summary>
public sealed class NullInputSource : IInputSource
{
    public PointerSample Poll(int frame, double time) => new() { ScreenSize = new Vector2(1080, 1920) };
}
