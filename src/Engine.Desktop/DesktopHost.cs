using Raylib_cs;
using Skerries.Engine.Loop;

namespace Skerries.Engine.Desktop;

/// <summary>Runs the engine in a native window: real mouse input, the frame loop, drawing every frame.</summary>
public sealed class DesktopHost
{
    const float MaxFrameSeconds = 1f / 3f;

    readonly DesktopOptions _options;
    readonly Action _drawFrame;
    readonly StartupTimeline? _timeline = StartupTimeline.FromEnvironment();
    SceneRenderer? _renderer;
    bool _lastFrame;
    int _exitCode;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _drawFrame = DrawFrame;
    }

    /// <summary>Opens the window and runs until it closes or the frame limit is reached; returns the process exit code.</summary>
    public int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("skerries: no display found (DISPLAY and WAYLAND_DISPLAY are unset); on a headless machine run it under 'xvfb-run -a'.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | SceneRenderer.WindowFlags | (_options.Frames is null ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("skerries: the window could not be opened (OpenGL 3.3 is needed).");
            return 1;
        }
        _timeline?.Mark("window");
        Raylib.SetTargetFPS(_options.Frames is null ? 60 : 0);
        var runtime = new EngineRuntime(new RuntimeOptions
        {
            BuildList = _options.BuildList,
            Input = new MouseInput(),
            Seed = _options.Seed,
            PrefsPath = _options.PrefsPath,
            AnalyticsPath = _options.AnalyticsPath,
        });
        EngineRuntime.MakeCurrent(runtime);
        _timeline?.WatchSceneLoads();
        var loop = new GameLoop(runtime);
        _exitCode = 0;
        try
        {
            _renderer = new SceneRenderer();
            loop.Boot(_options.BeforeFirstSceneLoad, _options.StartScene);
            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                frame++;
                _lastFrame = _options.Frames is { } limit && frame >= limit;
                // A stall (window drag, breakpoint) must not turn into one huge step.
                float dt = frame == 1 ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
                loop.RunFrame(dt, _drawFrame);
                if (_lastFrame) break;
            }
        }
        finally
        {
            loop.Shutdown();
            _renderer?.Dispose();
            _renderer = null;
            EngineRuntime.MakeCurrent(null);
            Raylib.CloseWindow();
        }
        return _exitCode;
    }

    void DrawFrame()
    {
        Raylib.BeginDrawing();
        _renderer!.Draw();
        if (_lastFrame && _options.ScreenshotPath is { } path && !Screenshot.Write(path)) _exitCode = 1;
        Raylib.EndDrawing();
        _timeline?.Drawn(Scenes.Scenes.ActiveScene.Name);
    }
}
