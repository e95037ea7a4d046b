using System.Runtime.InteropServices;
using Raylib_cs;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Desktop;

/// <summary>Runs the engine in a native window: real mouse input, the frame loop, drawing every frame.</summary>
public sealed class DesktopHost
{
    const float MaxFrameSeconds = 1f / 3f;

    /// <summary>Game seconds of every frame of a run with a frame limit, so the run depends on its options alone.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    readonly DesktopOptions _options;
    readonly Logger _log;
    readonly Action _drawFrame;
    readonly StartupTimeline? _timeline = StartupTimeline.FromEnvironment();
    SceneRenderer? _renderer;
    bool _lastFrame;
    bool _shotWritten;
    volatile bool _stopRequested;
    int _exitCode;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _log = new Logger([options.LogSink]);
        _drawFrame = DrawFrame;
    }

    /// <summary>Opens the window and runs until it closes, the process is told to stop, or the frame limit is reached; returns the process exit code.</summary>
    public int Run()
    {
        // Ctrl+C or a kill ends the run like the close button: preferences saved, the screenshot written.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        if (StartProblem() is { } problem)
        {
            Report(problem);
            return 1;
        }
        RaylibLog.SendTo(_options.LogSink);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | SceneRenderer.WindowFlags | (_options.Frames is null ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Report("the window could not be opened (OpenGL 3.3 is needed)");
            return 1;
        }
        _timeline?.Mark("window");
        Raylib.SetTargetFPS(_options.Frames is null ? 60 : 0);
        var mouse = new MouseInput(_options.PlayAspect);
        if (!mouse.CollectsEdges) _log.Write(new LogEntry(LogLevel.Warning, "the window library's button events cannot be hooked; a click shorter than a frame may be missed", null));
        var runtime = new RuntimeOptions
        {
            BuildList = _options.BuildList,
            Input = mouse,
            Seed = _options.Seed,
            PrefsPath = _options.PrefsPath,
            AnalyticsPath = _options.AnalyticsPath,
            Logger = _log,
        }.CreateRuntime();
        EngineRuntime.MakeCurrent(runtime);
        XErrors.Watch(problem => LastWords(problem, runtime));
        _timeline?.WatchSceneLoads();
        var loop = new GameLoop(runtime);
        _exitCode = 0;
        try
        {
            _renderer = new SceneRenderer(_options.PlayAspect);
            loop.Boot(_options.BeforeFirstSceneLoad, _options.StartScene);
            int frame = 0;
            while (!Raylib.WindowShouldClose() && !_stopRequested && XErrors.WindowLost is null)
            {
                frame++;
                _lastFrame = _options.Frames is { } limit && frame >= limit;
                loop.RunFrame(FrameSeconds(frame), _drawFrame);
                if (_lastFrame) break;
            }
            if (!_shotWritten) DrawAgainForScreenshot();
            if (XErrors.WindowLost is { } lost)
            {
                Report(lost);
                _exitCode = 1;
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

    string? StartProblem() =>
        (_options.ScreenshotPath is { } path ? Screenshot.CannotWrite(path) : null) ?? DisplayCheck.Problem();

    float FrameSeconds(int frame)
    {
        if (_options.Frames is not null || frame == 1) return FixedFrameSeconds;
        // A stall (window drag, breakpoint) must not turn into one huge step.
        return MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
    }

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }

    void DrawFrame()
    {
        Raylib.BeginDrawing();
        _renderer!.Draw();
        if (_lastFrame) WriteScreenshot();
        Raylib.EndDrawing();
        _timeline?.Drawn(Scenes.ActiveScene.Name);
    }

    // The X connection is gone and Xlib allows no way back into the loop: the preferences first, then the picture if drawing still works.
    void LastWords(string problem, EngineRuntime runtime)
    {
        Report(problem);
        runtime.InstalledSystem<Storage.PreferenceStore>().Flush();
        if (_shotWritten || _options.ScreenshotPath is null || _renderer is null) return;
        Raylib.BeginDrawing();
        _renderer.Draw();
        WriteScreenshot();
    }

    // Closed before the frame limit, or no limit: the scene as the last frame left it is drawn once more for the picture.
    void DrawAgainForScreenshot()
    {
        if (_options.ScreenshotPath is null) return;
        Raylib.BeginDrawing();
        _renderer!.Draw();
        WriteScreenshot();
        Raylib.EndDrawing();
    }

    void WriteScreenshot()
    {
        if (_options.ScreenshotPath is not { } path) return;
        _shotWritten = true;
        if (Screenshot.Write(path) is not { } problem) return;
        Report(problem);
        _exitCode = 1;
    }

    void Report(string problem) => _log.Write(new LogEntry(LogLevel.Error, problem, null));
}
