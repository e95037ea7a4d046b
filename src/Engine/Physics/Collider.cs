using Skerries.Engine.Objects;

namespace Skerries.Engine.Physics;

/// <summary>Base of every collider: a shape on an object that takes part in contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and does not push.</summary>
    public bool IsTrigger;
}
