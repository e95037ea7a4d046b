using System.Numerics;
using Raylib_cs;
using Skerries.Engine.Hosting;
using Skerries.Engine.Input;

namespace Skerries.Engine.Desktop;

/// <summary>The window's mouse as the engine's pointer: the play area is the screen, with its origin at the area's bottom-left.</summary>
internal sealed class MouseInput(float? playAspect) : IInputSource
{
    public PointerSample Poll(int frame, double time)
    {
        var area = PlayArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), playAspect);
        return new PointerSample
        {
            Position = ScreenSpace.ToEngine(Raylib.GetMousePosition(), area),
            PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right),
            SecondaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Right),
            SecondaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Right),
            ScreenSize = new Vector2(area.Width, area.Height),
        };
    }
}
