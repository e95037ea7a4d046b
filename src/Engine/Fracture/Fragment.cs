using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Objects;

namespace Skerries.Engine.Fracture;

/// <summary>One piece of a pre-fractured body: a box on a child object of the body.</summary>
public sealed class Fragment : Behaviour
{
    /// <summary>How the fragment is simulated; in place until knocked loose.</summary>
    public SimulationType Type = SimulationType.Inactive;

    /// <summary>Full size of the fragment's box in local metres.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The fragment's colour.</summary>
    public Color Color = Color.White;

    /// <summary>Mass in kilograms once loose.</summary>
    public float Mass = 1f;

    /// <summary>The body that owns the fragment, once it has found it.</summary>
    public FracturedBody? Body { get; internal set; }

    /// <summary>Whether the fragment still holds its place in the body.</summary>
    public bool InPlace => Type != SimulationType.Dynamic;

    protected internal override void Awake()
    {
        // Fragments added after the body was made join it themselves.
        if (Body is null) GetComponentInParent<FracturedBody>()?.Adopt(this);
    }

    protected internal override void OnDestroy() => Body?.Disown(this);

    /// <summary>Sets the fragment free to move under physics; nothing happens if it already is.</summary>
    public void Release()
    {
        if (Type == SimulationType.Dynamic) return;
        Type = SimulationType.Dynamic;
    }
}
