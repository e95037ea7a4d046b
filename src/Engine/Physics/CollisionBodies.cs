namespace Skerries.Engine.Physics;

/// <summary>What a collision tells of the physics behind it.</summary>
public static class CollisionBodies
{
    extension(Collision collision)
    {
        /// <summary>The rigid body the other collider belongs to, or null for static geometry.</summary>
        public Rigidbody? Rigidbody => ((PhysicsCollider)collision.Collider).AttachedRigidbody;
    }
}
