
namespace Skerries.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the object's transform and the material's colour.</summary>
[RequiresComponent(typeof(MeshFilter))]
public sealed class MeshRenderer : Renderer
{
    MeshFilter? _filter;

    /// <summary>The mesh to draw, or null.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!_filter.Exists()) _filter = GetComponent<MeshFilter>();
            return _filter?.Mesh;
        }
    }
}
