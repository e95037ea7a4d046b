using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Skerries.Content.Demos;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Desktop;
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Benchmarks.Drawing;

/// <summary>
/// The engine's renderer against a bare Raylib-cs loop on the same content, alternating frame by frame in one window:
/// the drawing demo's 2,000 extra cubes and 200 extra labels under its camera and sun, its own scenery switched off on
/// both sides. The engine side only draws (no simulation step), so the two frames differ only in who draws them.
/// A frame is timed from BeginDrawing to the end of EndDrawing, where the software rasteriser finishes the picture;
/// the CPU time of all the process's threads per side is compared too.
/// </summary>
static class DrawComparison
{
    const int Cubes = 2000, Labels = 200;

    public static void Run(int rounds)
    {
        BenchWindow.Open("draw comparison");
        var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([DrawingDemoScene.Create(Cubes, Labels)]), FrameTime = 1f / 60f });
        host.Input.ScreenSize = new Vector2(BenchWindow.Width, BenchWindow.Height);
        KeepOnlyCubesAndLabels();
        host.RunFrames(5);
        var renderer = new SceneRenderer();
        var bare = new BareScene();

        var engine = new FrameTimes();
        var raw = new FrameTimes();
        var ratios = new FrameTimes();
        TimeSpan engineCpu = default, bareCpu = default;
        for (int i = 0; i < 60; i++)
        {
            Frame(renderer.Draw, ref engineCpu);
            Frame(bare.Draw, ref bareCpu);
        }
        engineCpu = bareCpu = default;
        for (int i = 0; i < rounds; i++)
        {
            // Swap the order every round so neither side always follows the other.
            double e, b;
            if (i % 2 == 0) { e = Frame(renderer.Draw, ref engineCpu); b = Frame(bare.Draw, ref bareCpu); }
            else { b = Frame(bare.Draw, ref bareCpu); e = Frame(renderer.Draw, ref engineCpu); }
            engine.Add(e);
            raw.Add(b);
            ratios.Add(e / b);
        }
        bool smoothed = renderer.SmoothsEdges;
        bare.Dispose();
        renderer.Dispose();
        host.Dispose();
        Raylib.CloseWindow();

        Console.WriteLine($"draw comparison: {Cubes} cubes and {Labels} labels, {BenchWindow.Width}x{BenchWindow.Height}, {rounds} rounds, edges {(smoothed ? "smoothed" : "not smoothed")}");
        Console.WriteLine($"  engine renderer  {engine.Summary()}");
        Console.WriteLine($"  bare Raylib-cs   {raw.Summary()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  engine / bare, frame by frame: p50 {ratios.Percentile(50):F3} (p5 {ratios.Percentile(5):F3}, p95 {ratios.Percentile(95):F3}); of the medians {engine.Percentile(50) / raw.Percentile(50):F3}; of CPU time {engineCpu / bareCpu:F3}"));
    }

    static double Frame(Action draw, ref TimeSpan cpuTotal)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        cpuTotal += Environment.CpuUsage.TotalTime - cpu;
        return ms;
    }

    static void KeepOnlyCubesAndLabels()
    {
        var roots = Scenes.ActiveScene.RootObjects;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var root = roots[i];
            bool kept = root.Name.StartsWith("Crate", StringComparison.Ordinal) || root.GetComponent<WorldText>() is not null ||
                root.GetComponent<Camera>() is not null || root.GetComponent<VirtualCamera>() is not null ||
                root.GetComponent<DirectionalLight>() is not null || root.Name == "Camera Target";
            if (!kept) root.SetActive(false);
        }
    }
}
