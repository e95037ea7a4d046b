/*
 * Builds small physics scenes and records the contacts in them. The builders return the component
 * a test works with: a Rigidbody for moving objects, a collider for static ones, which get no
 * body. ContactRecorder is added to an object by the caller and logs under that object's name, so
 * names should differ where the journal is compared.
 */
using System.Numerics;
using Skerries.Engine.Physics;

namespace Skerries.Engine.Tests.Physics;

/// <summary>Small scene builders for physics tests and benchmarks alike.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static 40 × 1 × 40 box whose top face is at y = 0.</summary>
    public static BoxCollider Ground(string name = "ground")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, string name = "ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    public static Rigidbody Crate(Vector3 position, string name = "crate")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// As a trigger the box is reported through OnTriggerEnter and holds nothing up; otherwise it
    /// is solid.
    /// </summary>
    public static BoxCollider StaticBox(Vector3 position, Vector3 size, bool trigger = false, string name = "box")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}

/// <summary>Writes every contact it hears into a shared journal and keeps the last collision.</summary>
internal sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Shared by the recorders on different objects, so it keeps the order of contacts across them.
    /// Nothing here empties it: clear it before a scene whose journal is read.
    /// </summary>
    public static readonly List<string> Journal = [];
    /// <summary>
    /// This list and Triggers belong to one recorder and grow by one entry per enter call, in order
    /// of arrival.
    /// </summary>
    public readonly List<Collision> Collisions = [];
    public readonly List<Collider> Triggers = [];

    protected internal override void OnTriggerEnter(Collider other)
    {
        Triggers.Add(other);
        Journal.Add($"{Name} trigger {other.Name}");
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Journal.Add($"{Name} collision {collision.GameObject.Name}");
    }
}
