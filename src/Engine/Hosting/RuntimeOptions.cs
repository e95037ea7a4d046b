using Skerries.Engine.Input;
using Skerries.Engine.Random;
using Skerries.Engine.Sdk;
using Skerries.Engine.Storage;

namespace Skerries.Engine.Hosting;

/// <summary>What a host hands the runtime it creates.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The scenes, index 0 first.</summary>
    public BuildList? BuildList { get; init; }

    /// <summary>Where input comes from; none means no input.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Seed of the global random generator; none means the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The preference file; none keeps preferences in memory only.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The publisher SDK's local report file; none keeps reports in the log only.</summary>
    public string? AnalyticsPath { get; init; }

    /// <summary>Where log lines go; none means the console.</summary>
    public Logger? Logger { get; init; }

    /// <summary>Run once before the first scene loads (templates, kept systems).</summary>
    public IReadOnlyList<Action> BeforeFirstSceneLoad { get; init; } = [];

    /// <summary>The runtime with the modules that need these settings installed: input, random numbers, preferences, the SDK's report file.</summary>
    internal EngineRuntime CreateRuntime()
    {
        var runtime = new EngineRuntime(BuildList ?? new BuildList([]), Logger ?? new Logger([new ConsoleLogSink()]));
        runtime.Install(new InputState(Input ?? new NullInputSource()));
        runtime.Install(new RandomGenerator(Seed ?? Environment.TickCount));
        runtime.Install(new PreferenceStore(PrefsPath, runtime.Logger));
        runtime.Install(new SdkApi { ReportPath = AnalyticsPath });
        return runtime;
    }
}
