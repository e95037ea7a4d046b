using System.Numerics;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Fracture;

/// <summary>
/// A pre-fractured body: it owns the fragments on its child objects. Fragments start in place and come loose
/// when a blast reaches them, when a dynamic body strikes them hard enough, or when the body is activated.
/// </summary>
public sealed class FracturedBody : Behaviour
{
    /// <summary>Relative speed in m/s above which a dynamic body striking an in-place fragment knocks it loose.</summary>
    public float BreakSpeed = 4f;

    /// <summary>Speed in m/s that activation gives the highest fragments (less lower down), so a standing stack topples instead of resting.</summary>
    public float CollapseKick = 4f;

    readonly List<Fragment> _fragments = [];

    /// <summary>The fragments, in the order the body found them.</summary>
    public IReadOnlyList<Fragment> Fragments => _fragments;

    protected internal override void Awake() => Initialise();

    protected internal override void OnEnable() => FractureSystem.Current.Bodies.Add(this);

    protected internal override void OnDisable() => FractureSystem.Current.Bodies.Remove(this);

    /// <summary>Finds the fragments below the body and takes them into its list; calling it again changes nothing that is already set up.</summary>
    public void Initialise()
    {
        var found = new List<Fragment>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var fragment in found) Adopt(fragment);
    }

    /// <summary>Sets the whole body simulating. With <paramref name="connectivityCheck"/>, fragments resting on the ground stay standing until something frees them.</summary>
    public void Activate(bool connectivityCheck)
    {
        // With the check, fragments whose bottom lies within a quarter of the thinnest fragment of the lowest one are resting on the ground.
        float reach = float.NegativeInfinity;
        if (connectivityCheck) reach = LowestBottom(out float tolerance) + tolerance;
        float top = Top();
        var lean = LeanDirection();
        for (int i = 0; i < _fragments.Count; i++)
        {
            var fragment = _fragments[i];
            if (!fragment.InPlace) continue;
            if (connectivityCheck && Bottom(fragment) <= reach) continue;
            fragment.Release();
            Kick(fragment, top, lean, Scatter(i));
        }
    }

    /// <summary>Tips a freed fragment over: higher fragments move faster, leaning one way and spreading outward, so the stack topples.</summary>
    void Kick(Fragment fragment, float top, Vector3 lean, float scatter)
    {
        if (!(CollapseKick > 0f) || !(top > 0f) || fragment.GetComponent<Rigidbody>() is not { } body) return;
        var up = Transform.Up;
        var offset = fragment.Transform.Position - Transform.Position;
        float height = Vector3.Dot(offset, up);
        var outward = offset - up * height;
        float length = outward.Length();
        outward = length > 1e-4f ? outward / length : Vector3.Zero;
        float speed = CollapseKick * Math.Clamp(height / top, 0f, 1f) * (0.7f + 0.3f * scatter);
        body.AddForce((lean + outward * 0.3f) * speed, ForceMode.VelocityChange);
    }

    /// <summary>A direction across the body's up axis that varies with where the body stands.</summary>
    Vector3 LeanDirection()
    {
        var up = Transform.Up;
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var p = Transform.Position;
        var q = Quaternion.CreateFromAxisAngle(up, MathF.Tau * Scatter(BitConverter.SingleToInt32Bits(p.X) * 31 + BitConverter.SingleToInt32Bits(p.Z)));
        return Vector3.Transform(side, q);
    }

    /// <summary>A repeatable value in [0, 1) for <paramref name="seed"/>; collapses vary without drawing from the game's random numbers.</summary>
    static float Scatter(int seed)
    {
        uint h = (uint)seed * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Height of the highest fragment centre above the body's origin.</summary>
    float Top()
    {
        float top = 0f;
        for (int i = 0; i < _fragments.Count; i++)
            top = MathF.Max(top, Vector3.Dot(_fragments[i].Transform.Position - Transform.Position, Transform.Up));
        return top;
    }

    /// <summary>The number of loose (dynamic) fragments, in one pass that allocates nothing.</summary>
    public int CountLoose()
    {
        int loose = 0;
        for (int i = 0; i < _fragments.Count; i++)
            if (_fragments[i].Type == SimulationType.Dynamic) loose++;
        return loose;
    }

    internal void Adopt(Fragment fragment)
    {
        if (fragment.Body == this) return;
        fragment.Body?.Disown(fragment);
        fragment.Body = this;
        _fragments.Add(fragment);
    }

    internal void Disown(Fragment fragment)
    {
        if (fragment.Body != this) return;
        _fragments.Remove(fragment);
        fragment.Body = null;
    }

    /// <summary>The lowest fragment bottom in the body's space, and how close to it counts as resting on the ground.</summary>
    float LowestBottom(out float tolerance)
    {
        float lowest = float.PositiveInfinity, thinnest = float.PositiveInfinity;
        for (int i = 0; i < _fragments.Count; i++)
        {
            lowest = MathF.Min(lowest, Bottom(_fragments[i]));
            thinnest = MathF.Min(thinnest, _fragments[i].Size.Y * _fragments[i].Transform.LossyScale.Y);
        }
        tolerance = float.IsFinite(thinnest) ? 0.25f * thinnest : 0f;
        return lowest;
    }

    /// <summary>The lowest corner of a fragment's box, measured along the body's up axis from the body's origin.</summary>
    float Bottom(Fragment fragment)
    {
        var t = fragment.Transform;
        var up = Transform.Up;
        var half = fragment.Size * 0.5f;
        float lowest = float.PositiveInfinity;
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
            lowest = MathF.Min(lowest, Vector3.Dot(t.TransformPoint(corner) - Transform.Position, up));
        }
        return lowest;
    }
}
