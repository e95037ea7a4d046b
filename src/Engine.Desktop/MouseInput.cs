using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skerries.Engine.Hosting;
using Skerries.Engine.Input;

namespace Skerries.Engine.Desktop;

/// <summary>The window's mouse as the engine's pointer: the play area is the screen, with its origin at the area's bottom-left.</summary>
internal sealed unsafe class MouseInput : IInputSource
{
    const int LeftButton = 0, RightButton = 1, PressAction = 1;

    // The window library's own button callback, called on after ours so its button state stays right.
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _chained;
    static ButtonEdges _primary, _secondary;

    readonly float? _playAspect;

    /// <summary>Hooks into the open window's button events; without the hook, a click inside one frame can be lost.</summary>
    public MouseInput(float? playAspect)
    {
        _playAspect = playAspect;
        CollectsEdges = HookButtons();
    }

    /// <summary>Whether every button edge is seen; otherwise only the state at each frame's start.</summary>
    public bool CollectsEdges { get; }

    public PointerSample Poll(int frame, double time)
    {
        var area = PlayArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _playAspect);
        var sample = new PointerSample
        {
            Position = ScreenSpace.ToEngine(Raylib.GetMousePosition(), area),
            ScreenSize = new Vector2(area.Width, area.Height),
        };
        if (CollectsEdges)
        {
            _primary.NextFrame(out sample.PrimaryHeld, out sample.PrimaryPressed, out sample.PrimaryReleased);
            _secondary.NextFrame(out sample.SecondaryHeld, out sample.SecondaryPressed, out sample.SecondaryReleased);
            return sample;
        }
        sample.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        sample.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        sample.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        sample.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        sample.SecondaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Right);
        sample.SecondaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Right);
        return sample;
    }

    static bool HookButtons()
    {
        _primary = _secondary = default;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) ||
            !NativeLibrary.TryGetExport(raylib, nameof(Raylib.InitWindow), out var initWindow)) return false;
        nint setCallback = LocalSymbol.Find(initWindow, nameof(Raylib.InitWindow), "glfwSetMouseButtonCallback");
        if (setCallback == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        _chained = set((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton) _primary.Report(action == PressAction);
        else if (button == RightButton) _secondary.Report(action == PressAction);
        if (_chained != null) _chained(window, button, action, mods);
    }
}
