using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Fracture;

/// <summary>
/// One piece of a pre-fractured body: a box with its own rigid body on a child object of the body. In place it is a
/// kinematic body that holds its pose and moves with the body; loose it is a dynamic body moved by physics.
/// </summary>
[RequiresComponent(typeof(Rigidbody))]
[RequiresComponent(typeof(BoxCollider))]
public sealed class Fragment : Behaviour
{
    [Serialized] SimulationType _type = SimulationType.Inactive;
    [Serialized] Vector3 _size = Vector3.One;
    [Serialized] float _mass = 1f;

    /// <summary>The fragment's colour.</summary>
    public Color Color = Color.White;

    /// <summary>How the fragment is simulated; in place until knocked loose.</summary>
    public SimulationType Type
    {
        get => _type;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown simulation type.");
            _type = value;
            ApplyToPhysics();
        }
    }

    /// <summary>Full size of the fragment's box in local metres.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fragment needs a positive size on every axis.");
            _size = value;
            ApplyToPhysics();
        }
    }

    /// <summary>Mass in kilograms once loose.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A fragment needs a positive, finite mass.");
            _mass = value;
            ApplyToPhysics();
        }
    }

    /// <summary>The body that owns the fragment, once it has found it.</summary>
    public FracturedBody? Body { get; internal set; }

    /// <summary>Whether the fragment still holds its place in the body.</summary>
    public bool InPlace => _type != SimulationType.Dynamic;

    protected internal override void Awake()
    {
        ApplyToPhysics();
        // Fragments added after the body was made join it themselves.
        if (Body is null) GetComponentInParent<FracturedBody>()?.Adopt(this);
    }

    protected internal override void OnDestroy() => Body?.Disown(this);

    /// <summary>A dynamic body striking an in-place fragment faster than the body's break speed knocks it loose.</summary>
    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (_type != SimulationType.Inactive || collision.Rigidbody is not { IsKinematic: false }) return;
        float threshold = Body?.BreakSpeed ?? float.PositiveInfinity;
        if (collision.RelativeVelocity.LengthSquared() > threshold * threshold) Release();
    }

    /// <summary>Sets the fragment free to move under physics; nothing happens if it already is.</summary>
    public void Release()
    {
        if (_type == SimulationType.Dynamic) return;
        Type = SimulationType.Dynamic;
    }

    void ApplyToPhysics()
    {
        if (!IsAlive) return;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Mass = _mass;
            body.IsKinematic = InPlace;
        }
        if (GetComponent<BoxCollider>() is { } box) box.Size = _size;
    }
}
