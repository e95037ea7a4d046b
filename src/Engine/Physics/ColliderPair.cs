namespace Skerries.Engine.Physics;

/// <summary>Two colliders in a contact, the older one (lower id) first, so a pair has one key.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly PhysicsCollider A;
    public readonly PhysicsCollider B;

    public ColliderPair(PhysicsCollider x, PhysicsCollider y)
    {
        if (x.Id <= y.Id) (A, B) = (x, y);
        else (A, B) = (y, x);
    }

    public bool Involves(PhysicsCollider c) => A == c || B == c;

    public bool Equals(ColliderPair other) => A == other.A && B == other.B;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A.Id, B.Id);

    /// <summary>Creation order of both colliders: the same in every run of a scripted scene.</summary>
    public static int CompareByIds(ColliderPair x, ColliderPair y)
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
    }
}
