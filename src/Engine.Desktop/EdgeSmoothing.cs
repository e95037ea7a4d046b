namespace Skerries.Engine.Desktop;

/// <summary>
/// Whether the frame's edges are smoothed, decided once the window is open and its GL context can name its renderer.
/// A software rasteriser draws without smoothing, since there it nearly doubles the cost of a frame and would change the
/// pictures seeded runs compare; any other renderer is taken to be a graphics card and smooths.
/// </summary>
internal static class EdgeSmoothing
{
    /// <summary>Set to 1, this environment variable smooths edges whatever the renderer (so CI can draw a smoothed picture).</summary>
    public const string ForceVariable = "SKERRIES_SMOOTH_EDGES";

    // Mesa's llvmpipe and softpipe, its swrast driver ("Software Rasterizer"), and Apple's software renderer.
    static readonly string[] SoftwareMarkers = ["llvmpipe", "softpipe", "swrast", "software"];

    /// <summary>Whether to smooth for the GL renderer string <paramref name="renderer"/> and the force variable's value; an unknown renderer is not smoothed.</summary>
    public static bool Wanted(string? renderer, string? force)
    {
        if (force == "1") return true;
        if (string.IsNullOrWhiteSpace(renderer)) return false;
        foreach (var marker in SoftwareMarkers)
            if (renderer.Contains(marker, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>The decision for the open window's context and this process's environment.</summary>
    public static bool WantedHere() => Wanted(GlRenderer.Name(), Environment.GetEnvironmentVariable(ForceVariable));
}
