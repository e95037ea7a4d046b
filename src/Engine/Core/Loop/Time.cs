namespace Skerries.Engine;

/// <summary>Game time of the current frame. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    static TimeState State => EngineRuntime.Current.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside physics steps).</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>Real seconds of the last frame, independent of the time scale.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>A smoothed scaled frame time.</summary>
    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    /// <summary>Scaled seconds since start-up.</summary>
    public static float TimeSinceStart => (float)State.Time;

    /// <summary>Scaled seconds since start-up, in double precision.</summary>
    public static double TimeSinceStartDouble => State.Time;

    /// <summary>Real seconds since start-up.</summary>
    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>Length of one physics step in game seconds.</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.");
    }

    /// <summary>Multiplier from real to game time; 0 pauses.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
    }

    /// <summary>Number of frames begun since start-up.</summary>
    public static int FrameCount => State.FrameCount;
}

/// <summary>The loop's clock.</summary>
internal sealed class TimeState
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float SmoothDeltaTime;
    public double Time;
    public double UnscaledTime;
    public float FixedDeltaTime = 0.02f;
    public float TimeScale = 1f;
    public int FrameCount;
    public bool InFixedStep;
    public double FixedAccumulator;

    public void BeginFrame(float realSeconds)
    {
        float real = Math.Max(0f, realSeconds);
        UnscaledDeltaTime = real;
        DeltaTime = real * TimeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        Time += DeltaTime;
        UnscaledTime += real;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
