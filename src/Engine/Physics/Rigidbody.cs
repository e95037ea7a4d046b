using System.Numerics;

namespace Skerries.Engine.Physics;

/// <summary>
/// A rigid body: the colliders on its object and on child objects without a nearer rigid body move with it.
/// Dynamic bodies are moved by physics and write their pose to the transform; kinematic bodies follow their
/// transform. Disabling it takes its colliders off it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    [Serialized] float _mass = 1f;
    [Serialized] bool _isKinematic;
    [Serialized] bool _useGravity = true;
    [Serialized] bool _continuousCollision;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Mass in kilograms; the inertia follows the colliders' shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body needs a positive, finite mass.");
            _mass = value;
            Body?.UpdateMass();
        }
    }

    /// <summary>A kinematic body follows its transform and ignores forces; switching back makes it fall from rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Body?.ApplyMotionType();
        }
    }

    /// <summary>Whether gravity pulls this body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// Continuous collision detection, for small fast bodies that would pass through thin colliders; a kinematic body
    /// with it sweeps each move of its transform against triggers, so a long step does not carry it past one.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Body is not null) Body.Body.EnableCcd = value;
        }
    }

    /// <summary>Linear velocity in m/s; for a kinematic body, the speed of its transform over the last physics step.</summary>
    public Vector3 Velocity
    {
        get => Body?.Body.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body is null || _isKinematic) return;
            Body.Body.Velocity = value.ToJitter();
            Body.Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Body.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body is null || _isKinematic) return;
            Body.Body.AngularVelocity = value.ToJitter();
            Body.Body.SetActivationState(true);
        }
    }

    /// <summary>World position as physics sees it; a kinematic body reports its transform's latest position.</summary>
    public Vector3 Position => _isKinematic || Body is null ? Transform.Position : Body.Body.Position.ToNumerics();

    /// <summary>Whether the body sleeps: it rests and costs nothing until something touches it.</summary>
    public bool IsSleeping => Body is not null && !_isKinematic && !Body.Body.IsActive;

    /// <summary>Pushes a dynamic body; ignored while kinematic or disabled.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
            throw new ArgumentException($"A force must be finite, not {force}.", nameof(force));
        if (Body is null || _isKinematic) return;
        var body = Body.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(force.ToJitter());
                break;
            case ForceMode.Acceleration:
                body.AddForce((force * _mass).ToJitter());
                break;
            case ForceMode.Impulse:
                body.Velocity += (force / _mass).ToJitter();
                body.SetActivationState(true);
                break;
            case ForceMode.VelocityChange:
                body.Velocity += force.ToJitter();
                body.SetActivationState(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    protected internal override void OnEnable() => EngineRuntime.Current.GetSystem<PhysicsWorld>().AttachRigidbody(this);

    protected internal override void OnDisable() => EngineRuntime.Current.FindSystem<PhysicsWorld>()?.DetachRigidbody(this);
}
