using System.Numerics;

namespace Skerries.Engine;

/// <summary>What a behaviour learns about a collision that began.</summary>
public sealed class Collision
{
    readonly ContactPoint[] _contacts;

    internal Collision(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        _contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object: its layer, tag and components.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>Where the two touched when the collision began (up to four points).</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    /// <summary>This side's velocity minus the other side's, just before the collision was resolved.</summary>
    public Vector3 RelativeVelocity { get; }
}
