using System.Numerics;

namespace Skerries.Engine.Input;

/// <summary>Input for tests: presses, holds, moves and releases at given frames (the first frame is 1).</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly SortedDictionary<int, List<Action>> _byFrame = [];
    Vector2 _position;
    bool _primary, _secondary;
    int _lastFrame;

    /// <summary>Screen size reported to the game.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>Presses the primary button at <paramref name="frame"/>, optionally moving there first.</summary>
    public ScriptedInput Press(int frame, Vector2? at = null) => At(frame, () => { if (at is { } p) _position = p; _primary = true; _pressed = true; });

    /// <summary>Releases the primary button at <paramref name="frame"/>.</summary>
    public ScriptedInput Release(int frame) => At(frame, () => { _primary = false; _released = true; });

    /// <summary>Presses and releases the primary button within <paramref name="frame"/>.</summary>
    public ScriptedInput Tap(int frame, Vector2? at = null) => Press(frame, at).Release(frame);

    /// <summary>Moves the pointer at <paramref name="frame"/>.</summary>
    public ScriptedInput Move(int frame, Vector2 to) => At(frame, () => _position = to);

    /// <summary>Presses the secondary button at <paramref name="frame"/>.</summary>
    public ScriptedInput PressSecondary(int frame) => At(frame, () => { _secondary = true; _secondaryPressed = true; });

    /// <summary>Releases the secondary button at <paramref name="frame"/>.</summary>
    public ScriptedInput ReleaseSecondary(int frame) => At(frame, () => { _secondary = false; _secondaryReleased = true; });

    /// <summary>Presses at <paramref name="frame"/> and holds through <paramref name="frames"/> frames, then releases.</summary>
    public ScriptedInput Hold(int frame, int frames, Vector2? at = null) => Press(frame, at).Release(frame + frames);

    bool _pressed, _released, _secondaryPressed, _secondaryReleased;

    ScriptedInput At(int frame, Action change)
    {
        if (frame <= _lastFrame) throw new ArgumentOutOfRangeException(nameof(frame), $"Frame {frame} has already been polled.");
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = [];
        list.Add(change);
        return this;
    }

    public PointerSample Poll(int frame, double time)
    {
        _lastFrame = frame;
        _pressed = _released = _secondaryPressed = _secondaryReleased = false;
        if (_byFrame.Remove(frame, out var changes))
            foreach (var change in changes) change();
        return new PointerSample
        {
            Position = _position,
            PrimaryHeld = _primary,
            PrimaryPressed = _pressed,
            PrimaryReleased = _released,
            SecondaryHeld = _secondary,
            SecondaryPressed = _secondaryPressed,
            SecondaryReleased = _secondaryReleased,
            ScreenSize = ScreenSize,
        };
    }
}
