namespace Skerries.Engine.Input;

/// <summary>
/// One button's presses and releases as a window reports them between frames, handed to the frames one edge each, so none is lost:
/// a press and a release inside one frame are a press in that frame and a release in the next.
/// </summary>
internal struct ButtonEdges
{
    // Longer bursts (a frame stalled through many clicks) drop whole clicks, which keeps the last reported state.
    const int MaxPending = 4;

    bool _held;
    int _pending;

    // The state after every reported edge; pending edges alternate, starting from the opposite of what the frames saw.
    readonly bool Latest => _held ^ (_pending % 2 == 1);

    /// <summary>The window reports the button went down (true) or up; a report of the state it is already in is ignored.</summary>
    public void Report(bool down)
    {
        if (down == Latest) return;
        if (_pending == MaxPending) _pending -= 2;
        _pending++;
    }

    /// <summary>Gives the frame that begins the next reported edge, if any: whether the button is held in it, and went down or up in it.</summary>
    public void NextFrame(out bool held, out bool pressed, out bool released)
    {
        pressed = released = false;
        if (_pending > 0)
        {
            _pending--;
            _held = !_held;
            pressed = _held;
            released = !_held;
        }
        held = _held;
    }
}
