using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Input;

namespace Skerries.Engine.Desktop;

/// <summary>The window's mouse as the engine's pointer, with the origin moved to the bottom-left.</summary>
internal sealed class MouseInput : IInputSource
{
    public PointerSample Poll(int frame, double time)
    {
        int height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        return new PointerSample
        {
            Position = new Vector2(mouse.X, height - mouse.Y),
            PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right),
            SecondaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Right),
            SecondaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Right),
            ScreenSize = new Vector2(Raylib.GetScreenWidth(), height),
        };
    }
}
