
namespace Skerries.Engine.Rendering;

/// <summary>Holds the mesh that the object's mesh renderer draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared like any asset; null draws nothing.</summary>
    public Mesh? Mesh;
}
