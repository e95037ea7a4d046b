namespace Skerries.Engine;

/// <summary>A shape on an object that takes part in contacts, as the contact hooks see it; the physics module's colliders derive from it.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and does not push.</summary>
    public bool IsTrigger;

    /// <summary>Friction coefficient; a contact uses the mean of both colliders' values.</summary>
    public float Friction = 0.5f;

    /// <summary>Bounciness from 0 (none) to 1; a contact uses the larger of both colliders' values.</summary>
    public float Bounciness;
}
