using System.Numerics;

namespace Skerries.Engine.Input;

/// <summary>Pointer input of the current frame. Edges (down, up) hold for exactly the frame they happened in.</summary>
public static class Input
{
    static InputState State => EngineRuntime.Current.InstalledSystem<InputState>();

    /// <summary>Primary button went down this frame.</summary>
    public static bool PrimaryDown => State.Current.PrimaryPressed;
    /// <summary>Primary button is held.</summary>
    public static bool PrimaryHeld => State.Current.PrimaryHeld;
    /// <summary>Primary button went up this frame.</summary>
    public static bool PrimaryUp => State.Current.PrimaryReleased;
    /// <summary>Secondary button went down this frame.</summary>
    public static bool SecondaryDown => State.Current.SecondaryPressed;
    /// <summary>Secondary button is held.</summary>
    public static bool SecondaryHeld => State.Current.SecondaryHeld;
    /// <summary>Secondary button went up this frame.</summary>
    public static bool SecondaryUp => State.Current.SecondaryReleased;

    /// <summary>Pointer position in screen pixels (origin bottom-left), z = 0.</summary>
    public static Vector3 PointerPosition => new(State.Current.Position, 0f);

    /// <summary>Pointer movement this frame in pixels.</summary>
    public static Vector2 PointerDelta => State.Delta;

    /// <summary>Screen width in pixels.</summary>
    public static int ScreenWidth => (int)State.Current.ScreenSize.X;
    /// <summary>Screen height in pixels.</summary>
    public static int ScreenHeight => (int)State.Current.ScreenSize.Y;

    /// <summary>Horizontal pointer sensitivity used by "Mouse X" (a project setting).</summary>
    public static float MouseSensitivity
    {
        get => State.MouseSensitivity;
        set => State.MouseSensitivity = value;
    }

    /// <summary>An input axis by name: "Mouse X" and "Mouse Y" are this frame's pointer movement scaled by the sensitivity.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => State.Delta.X * State.MouseSensitivity,
        "Mouse Y" => State.Delta.Y * State.MouseSensitivity,
        _ => throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name)),
    };
}
