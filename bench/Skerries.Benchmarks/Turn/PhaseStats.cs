namespace Skerries.Benchmarks.Turn;

/// <summary>
/// Per-frame figures of one phase of a turn: simulation time, bytes allocated, collections, and physics against bare Jitter2,
/// with the awake bodies of the slowest frame and of the slowest physics step.
/// </summary>
sealed class PhaseStats(string name)
{
    readonly List<double> _frameMs = new(4096);
    readonly List<long> _frameBytes = new(4096);
    readonly List<double> _oursMs = new(4096);
    readonly List<double> _bareMs = new(4096);
    readonly List<long> _stepBytes = new(4096);
    readonly int[] _collections = new int[3];
    readonly int[] _startCollections = new int[3];

    public string Name { get; } = name;

    public int Frames => _frameMs.Count;

    /// <summary>Awake bodies before and after the physics step of the slowest frame.</summary>
    public (int Before, int After) FrameMaxActive { get; private set; }

    /// <summary>The slowest physics step: awake bodies before and after it in our world, and after it in the bare one.</summary>
    public (int Before, int After, int Bare) PhysicsMaxActive { get; private set; }

    /// <summary>Awake bodies after the phase's last step, ours and bare.</summary>
    public (int Ours, int Bare) EndActive { get; private set; }

    public void Begin()
    {
        for (int g = 0; g < 3; g++) _startCollections[g] = GC.CollectionCount(g);
    }

    public void End()
    {
        for (int g = 0; g < 3; g++) _collections[g] += GC.CollectionCount(g) - _startCollections[g];
    }

    public void AddFrame(double ms, long bytes, (int Before, int After) active)
    {
        if (_frameMs.Count == 0 || ms > FrameMax) FrameMaxActive = active;
        _frameMs.Add(ms);
        _frameBytes.Add(bytes);
    }

    public void AddPhysics(double oursMs, double bareMs, long oursBytes, (int Before, int After) active, int bareActive)
    {
        if (_oursMs.Count == 0 || oursMs > OursPhysicsMax) PhysicsMaxActive = (active.Before, active.After, bareActive);
        _oursMs.Add(oursMs);
        _bareMs.Add(bareMs);
        _stepBytes.Add(oursBytes);
        EndActive = (active.After, bareActive);
    }

    public double FramePercentile(double p) => Percentile(_frameMs, p);

    public double FrameMax => _frameMs.Count == 0 ? 0 : _frameMs.Max();

    public double BytesPerFrame => _frameBytes.Count == 0 ? 0 : (double)_frameBytes.Sum() / _frameBytes.Count;

    /// <summary>Bytes allocated per frame in the middle half of frames (the phase's steady part).</summary>
    public long BytesPerFrameMedian => _frameBytes.Count == 0 ? 0 : _frameBytes.Order().ElementAt(_frameBytes.Count / 2);

    public long PeakFrameBytes => _frameBytes.Count == 0 ? 0 : _frameBytes.Max();

    public long TotalBytes => _frameBytes.Sum();

    /// <summary>Collections of generation 0, 1 and 2 during the phase (a gen-2 collection counts in all three).</summary>
    public IReadOnlyList<int> Collections => _collections;

    public bool HasPhysics => _oursMs.Count > 0;

    public double OursPhysicsP50 => Percentile(_oursMs, 50);

    public double BarePhysicsP50 => Percentile(_bareMs, 50);

    public double OursPhysicsMax => _oursMs.Count == 0 ? 0 : _oursMs.Max();

    public double BarePhysicsMax => _bareMs.Count == 0 ? 0 : _bareMs.Max();

    /// <summary>Bytes our physics step allocated, mean over the phase's steps.</summary>
    public double PhysicsBytesPerStep => _stepBytes.Count == 0 ? 0 : (double)_stepBytes.Sum() / _stepBytes.Count;

    /// <summary>Our physics time over bare Jitter2's for the same steps, summed over the phase.</summary>
    public double PhysicsRatio => _bareMs.Sum() is > 0 and var bare ? _oursMs.Sum() / bare : double.NaN;

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        int index = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
