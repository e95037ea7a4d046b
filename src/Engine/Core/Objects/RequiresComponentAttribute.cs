namespace Skerries.Engine;

/// <summary>Adding the marked component also adds a companion of the named type when the object lacks one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}
