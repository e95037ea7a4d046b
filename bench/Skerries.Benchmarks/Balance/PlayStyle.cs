namespace Skerries.Benchmarks.Balance;

/// <summary>How a simulated player plays: how well it taps the power bar, picks and hits gates, and times the drop.</summary>
/// <param name="Name">Name in the table.</param>
/// <param name="GradeOdds">Chances of aiming the tap at PERFECT, NICE, GOOD and no grade, in that order.</param>
/// <param name="BestGateOdds">Chance of steering for the better gate of a row rather than a random side.</param>
/// <param name="SteerError">Spread in metres of where the balls pass a gate or meet the tower they aim at.</param>
/// <param name="ReleaseError">Spread in metres of the flight distance at which the finger lets go.</param>
/// <param name="ReactionTime">Seconds between the flight's start and the first press.</param>
/// <param name="DragPerFrame">Largest finger movement in one frame, in pixels of the 1080-wide test screen.</param>
/// <param name="CueDelay">When set, the finger lets go this many seconds after the drop hint shows instead of a lead short of a tower.</param>
sealed record PlayStyle(string Name, float[] GradeOdds, float BestGateOdds, float SteerError, float ReleaseError, float ReactionTime, float DragPerFrame,
    float? CueDelay = null)
{
    /// <summary>Always PERFECT, always the better gate, steers exactly and lets go at the aimed moment.</summary>
    public static readonly PlayStyle Good = new("good", [1f, 0f, 0f, 0f], 1f, 0f, 0f, 0.1f, 60f);

    /// <summary>A mix of grades, the better gate more often than not, and a few metres off in steering and timing.</summary>
    public static readonly PlayStyle Average = new("average", [0.3f, 0.35f, 0.25f, 0.1f], 0.6f, 1.5f, 4f, 0.4f, 30f);

    /// <summary>Plays like <see cref="Good"/> but always taps NICE.</summary>
    public static readonly PlayStyle AlwaysNice = Good with { Name = "nice", GradeOdds = [0f, 1f, 0f, 0f] };

    /// <summary>Plays like <see cref="Good"/> but always taps GOOD.</summary>
    public static readonly PlayStyle AlwaysGood = Good with { Name = "good-tap", GradeOdds = [0f, 0f, 1f, 0f] };

    /// <summary>Plays like <see cref="Good"/> but lets go 0.1 s after the drop hint shows, for each grade.</summary>
    public static readonly PlayStyle[] AtTheCue =
    [
        Good with { Name = "cue-perfect", CueDelay = 0.1f },
        AlwaysNice with { Name = "cue-nice", CueDelay = 0.1f },
        AlwaysGood with { Name = "cue-good", CueDelay = 0.1f },
    ];

    /// <summary>The styles of the win table.</summary>
    public static readonly PlayStyle[] All = [Good, Average];

    /// <summary>One style per grade, for what each grade's aimed shot fells.</summary>
    public static readonly PlayStyle[] ByGrade = [Good, AlwaysNice, AlwaysGood];

    static readonly PlayStyle[] Every = [Good, Average, AlwaysNice, AlwaysGood, .. AtTheCue];

    public static PlayStyle Named(string name) =>
        Array.Find(Every, s => s.Name == name) ?? throw new ArgumentException($"No play style '{name}'; use good, average, nice, good-tap or cue-perfect, cue-nice, cue-good.");
}
