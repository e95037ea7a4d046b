namespace Skerries.Engine.Desktop.Tests;

/// <summary>Smoothing follows the GL renderer: off under a software rasteriser or an unknown renderer, on for a graphics card or when forced.</summary>
public class EdgeSmoothingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData("softpipe", null, false)]
    [InlineData("Mesa swrast", null, false)]
    [InlineData("Software Rasterizer", null, false)]
    [InlineData("Apple Software Renderer", null, false)]
    [InlineData(null, null, false)]
    [InlineData("", null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    // A hardware driver built with LLVM is still a graphics card.
    [InlineData("AMD Radeon RX 6800 XT (radeonsi, navi21, LLVM 15.0.7, DRM 3.49, 6.1.0)", null, true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    [InlineData("Apple M1", null, true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "0", true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "1", true)]
    [InlineData(null, "1", true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "0", false)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "yes", false)]
    public void Edges_are_smoothed_on_a_graphics_card_or_when_forced(string? renderer, string? force, bool smoothed) =>
        Assert.Equal(smoothed, EdgeSmoothing.Wanted(renderer, force));
}
