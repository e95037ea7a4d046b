using System.Numerics;
using Jitter2.Dynamics;

namespace Skerries.Engine.Physics;

/// <summary>
/// One Jitter2 body and the colliders on it. A body with an owner is a rigid body; one without is static
/// geometry for a single collider, which switches to a kinematic body while its transform moves.
/// </summary>
internal sealed class PhysicsBody
{
    // Still steps before a moved static collider settles back into a static body.
    const int StillStepsBeforeStatic = 10;

    // Drift below which a body moved by its transform is left where the step put it: re-placing a body re-inserts
    // its shapes into the broad phase, which for a sliding island of hundreds of bodies costs more than the step.
    const float SnapDistanceSquared = 1e-4f * 1e-4f;
    // Squared distance between unit quaternions: 1e-8 is about 2e-4 rad.
    const float SnapTurnSquared = 1e-8f;

    readonly PhysicsWorld _world;
    Vector3 _recordedLocalPosition;
    Quaternion _recordedLocalRotation;
    int _stillSteps;
    // The pose last given to the body from its transform (kinematic, static) or written to it (dynamic).
    Vector3 _targetPosition;
    Quaternion _targetRotation;

    public PhysicsBody(PhysicsWorld world, RigidBody body, Transform transform, Rigidbody? owner)
    {
        _world = world;
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
        if (owner is not null)
        {
            body.BeginCollide += OnBeginCollide;
            body.EndCollide += OnEndCollide;
        }
        _targetPosition = transform.Position;
        _targetRotation = transform.Rotation;
        body.Position = _targetPosition.ToJitter();
        body.Orientation = _targetRotation.ToJitter();
        RecordTransform();
    }

    public RigidBody Body { get; }

    public PhysicsWorld World => _world;

    /// <summary>The transform whose position and rotation are the body's frame.</summary>
    public Transform Transform { get; }

    /// <summary>The rigid body component, or null for static geometry.</summary>
    public Rigidbody? Owner { get; }

    public readonly List<PhysicsCollider> Colliders = [];

    public bool IsDynamic => Owner is { IsKinematic: false };

    /// <summary>Moving with its transform (kinematic or moved static geometry); the world keeps such bodies in a list.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The step in which the transform last moved this body, or in which physics last wrote it.</summary>
    public int TouchedStep { get; set; } = -1;

    public bool Removed { get; set; }

    /// <summary>Whether this body reports its own contacts (rigid bodies do; static geometry leaves it to them).</summary>
    public bool ReportsContacts => Owner is not null;

    public PhysicsCollider? ColliderOf(Jitter2.Collision.Shapes.RigidBodyShape shape)
    {
        if (Colliders.Count == 1) return Colliders[0];
        foreach (var c in Colliders)
            if (c.Owns(shape)) return c;
        return null;
    }

    public PhysicsCollider? ColliderOfShapeId(ulong shapeId)
    {
        if (Colliders.Count == 1) return Colliders[0];
        foreach (var c in Colliders)
            if (c.OwnsShapeId(shapeId)) return c;
        return null;
    }

    public void UpdateMass()
    {
        if (Owner is not null) Body.SetMassInertia(Owner.Mass);
    }

    /// <summary>Sets the Jitter2 motion type from the owner's kinematic flag (or static geometry).</summary>
    public void ApplyMotionType()
    {
        if (Owner is null)
        {
            Body.MotionType = MotionType.Static;
            return;
        }
        IsMoving = false;
        if (Owner.IsKinematic)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.Velocity = default;
            Body.AngularVelocity = default;
            // Kinematic bodies keep no contacts with static geometry; forget them so the next entry reports.
            foreach (var c in Colliders) _world.Contacts.ForgetCollisions(c);
        }
        else
        {
            Body.MotionType = MotionType.Dynamic;
            // Start from rest where the transform is now, not where the last step left the body.
            Body.Velocity = default;
            Body.AngularVelocity = default;
            Body.SetActivationState(true);
        }
        _targetPosition = Transform.Position;
        _targetRotation = Transform.Rotation;
        Body.Position = _targetPosition.ToJitter();
        Body.Orientation = _targetRotation.ToJitter();
        RecordTransform();
    }

    /// <summary>The frame transform moved since the last step (read it first, so the next move is heard).</summary>
    public void FrameMoved(float dt, int step)
    {
        var t = Transform;
        if (IsDynamic)
        {
            // Code moved the body itself: teleport. Only a parent moved: physics keeps the world pose.
            if (t.LocalPosition != _recordedLocalPosition || t.LocalRotation != _recordedLocalRotation)
            {
                Body.Position = t.Position.ToJitter();
                Body.Orientation = t.Rotation.ToJitter();
                Body.SetActivationState(true);
            }
            else
            {
                t.Position = Body.Position.ToNumerics();
                t.Rotation = Body.Orientation.ToNumerics();
            }
            RecordTransform();
            return;
        }
        var position = t.Position;
        var rotation = t.Rotation;
        RecordTransform();
        if (position == _targetPosition && rotation == _targetRotation) return;
        _world.Sweeps.Moved(this, Body.Position.ToNumerics());
        MoveTo(position, rotation, dt);
        if (IsMoving) TouchedStep = step;
    }

    /// <summary>Writes a dynamic body's pose to its transform after a step that may have moved it.</summary>
    public void WriteBack(int step)
    {
        TouchedStep = step;
        var position = Body.Position.ToNumerics();
        var rotation = Body.Orientation.ToNumerics();
        if (position == _targetPosition && rotation == _targetRotation) return;
        _targetPosition = position;
        _targetRotation = rotation;
        Transform.Position = position;
        Transform.Rotation = rotation;
        RecordTransform();
    }

    /// <summary>After the step: a body moved by its transform that drifted off it lands exactly on it.</summary>
    public void SnapToTarget()
    {
        var position = Body.Position.ToNumerics();
        var rotation = Body.Orientation.ToNumerics();
        if (Vector3.DistanceSquared(position, _targetPosition) > SnapDistanceSquared) Body.Position = _targetPosition.ToJitter();
        if (TurnSquared(rotation, _targetRotation) > SnapTurnSquared) Body.Orientation = _targetRotation.ToJitter();
    }

    // q and -q are the same turn.
    static float TurnSquared(Quaternion a, Quaternion b) =>
        MathF.Min(Vector4.DistanceSquared(a.AsVector4(), b.AsVector4()), Vector4.DistanceSquared(a.AsVector4(), -b.AsVector4()));

    /// <summary>The transform stood still for a step: stop, and return to a static body after a while.</summary>
    public void Settle()
    {
        Body.Velocity = default;
        Body.AngularVelocity = default;
        if (Owner is not null) IsMoving = false;
        else if (++_stillSteps >= StillStepsBeforeStatic)
        {
            Body.MotionType = MotionType.Static;
            IsMoving = false;
        }
    }

    /// <summary>Shapes were added, removed or reshaped; <paramref name="stepFollows"/> when the world steps before anything queries it.</summary>
    public void ShapesChanged(bool stepFollows = false)
    {
        UpdateMass();
        if (IsDynamic) Body.SetActivationState(true);
        // Re-setting the pose refreshes the broad phase for bodies that do not move. The step refreshes an awake body's shapes
        // itself, and re-placing one re-inserts it: for an island's fragments rescaled with it, that was every fragment every step.
        else if (!(stepFollows && Body.IsActive)) Body.Position = Body.Position;
    }

    void MoveTo(Vector3 position, Quaternion rotation, float dt)
    {
        var current = Body.Position.ToNumerics();
        _targetPosition = position;
        _targetRotation = rotation;
        if (Vector3.Distance(position, current) > _world.Settings.TeleportDistance)
        {
            // Each pose assignment re-inserts every shape into the broad phase: an island jumping back should do it once per body.
            Body.Position = position.ToJitter();
            if (Body.Orientation.ToNumerics() != rotation) Body.Orientation = rotation.ToJitter();
            if (Body.MotionType == MotionType.Kinematic)
            {
                Body.Velocity = default;
                Body.AngularVelocity = default;
            }
            IsMoving = false;
            return;
        }
        if (Body.MotionType == MotionType.Static)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.SetActivationState(true);
        }
        Body.Velocity = ((position - current) / dt).ToJitter();
        Body.AngularVelocity = AngularVelocityBetween(Body.Orientation.ToNumerics(), rotation, dt).ToJitter();
        _stillSteps = 0;
        if (!IsMoving)
        {
            IsMoving = true;
            _world.StartedMoving(this);
        }
    }

    /// <summary>Turn rate that takes <paramref name="from"/> to <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    void RecordTransform()
    {
        var t = Transform;
        // Reading the world matrix leaves the transform clean, so its next change is heard.
        _ = t.LocalToWorld;
        _recordedLocalPosition = t.LocalPosition;
        _recordedLocalRotation = t.LocalRotation;
    }

    void OnBeginCollide(Arbiter arbiter)
    {
        if (HandlesContact(arbiter)) _world.Contacts.BeginCollision(arbiter);
    }

    void OnEndCollide(Arbiter arbiter)
    {
        if (HandlesContact(arbiter)) _world.Contacts.EndCollision(arbiter);
    }

    // Both bodies of a pair raise the event when both report: the first body takes it.
    bool HandlesContact(Arbiter arbiter) =>
        arbiter.Body1 == Body || arbiter.Body1.Tag is not PhysicsBody { ReportsContacts: true };

    public void Unsubscribe()
    {
        if (Owner is null) return;
        Body.BeginCollide -= OnBeginCollide;
        Body.EndCollide -= OnEndCollide;
    }
}
