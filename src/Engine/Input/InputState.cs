using System.Numerics;

namespace Skerries.Engine.Input;

/// <summary>This frame's pointer state, polled once at the start of the frame.</summary>
internal sealed class InputState : EngineSystem
{
    readonly IInputSource _source;
    Vector2 _lastPosition;
    bool _hasLast;

    public InputState(IInputSource source) => _source = source;

    protected internal override int Order => ModuleOrder.Input;

    public IInputSource Source => _source;
    public PointerSample Current;
    public Vector2 Delta;

    /// <summary>Project setting: "Mouse X" is the horizontal pixel movement times this.</summary>
    public float MouseSensitivity = 0.1f;

    protected internal override void BeginFrame(int frame, double time) => Poll(frame, time);

    public void Poll(int frame = 0, double time = 0)
    {
        Current = _source.Poll(frame, time);
        Delta = _hasLast ? Current.Position - _lastPosition : Vector2.Zero;
        _lastPosition = Current.Position;
        _hasLast = true;
    }
}
