using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skerries.Engine.Desktop.Tests;

/// <summary>The mouse's button hook needs a function the window library keeps private; a library built without its symbol table loses quick clicks again.</summary>
public class LocalSymbolTests
{
    static nint InitWindow()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        return NativeLibrary.GetExport(library, nameof(Raylib.InitWindow));
    }

    [Fact]
    public void The_shipped_window_library_still_holds_the_button_callback_setter()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotEqual(0, LocalSymbol.Find(InitWindow(), nameof(Raylib.InitWindow), "glfwSetMouseButtonCallback"));
    }

    [Theory]
    [InlineData("InitWindow", "glfwNoSuchFunction")]
    [InlineData("CloseWindow", "glfwSetMouseButtonCallback")]
    public void A_missing_name_or_an_export_the_table_puts_elsewhere_gives_nothing(string exportedName, string name) =>
        Assert.Equal(0, LocalSymbol.Find(InitWindow(), exportedName, name));
}
