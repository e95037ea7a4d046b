using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Objects;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Physics;

/// <summary>
/// A static triangle-mesh collider (terrain chunks, scenery). Triangle meshes have no volume, so it is always
/// a body of its own that follows its transform, whatever rigid body sits above it. It rebuilds when its mesh
/// changes (a new mesh, or the mesh's version moves) or its scale changes.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Serialized] Mesh? _mesh;

    readonly TrianglePieces _pieces = new();
    Mesh? _builtMesh;
    int _builtVersion;
    Vector3 _builtScale;

    /// <summary>The triangles to collide with; null collides with nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; MarkGeometryDirty(); }
    }

    internal override bool AlwaysStatic => true;

    /// <summary>Pieces of space the triangles are split into, each rebuilt on its own when the mesh changes.</summary>
    internal int PieceCount => _pieces.PieceCount;

    internal override void AddShapes(PhysicsBody body) => Build(body);

    internal override void RemoveShapes(PhysicsBody body) => _pieces.Clear(body);

    internal override bool Owns(RigidBodyShape shape) => shape is TriangleShape t && _pieces.Owns(t);

    internal override bool OwnsShapeId(ulong shapeId) => _pieces.OwnsShapeId(shapeId);

    /// <summary>The mesh was replaced or edited since the shapes were built.</summary>
    internal bool MeshChanged => _mesh != _builtMesh || (_mesh is not null && _mesh.Version != _builtVersion);

    /// <summary>
    /// Rebuilds the pieces whose triangles changed. New shapes enter the broad phase as they are added, and removing old ones
    /// wakes what rested on them, so the body never needs re-placing: always false.
    /// </summary>
    internal override bool SyncGeometry(PhysicsBody body)
    {
        if (!GeometryDirty && !MeshChanged && Owner.Transform.LossyScale == _builtScale) return false;
        Build(body);
        return false;
    }

    void Build(PhysicsBody body)
    {
        GeometryDirty = false;
        _builtMesh = _mesh;
        _builtVersion = _mesh?.Version ?? 0;
        _builtScale = Owner.Transform.LossyScale;
        if (_mesh is null || _mesh.TriangleCount == 0)
        {
            _pieces.Clear(body);
            return;
        }
        try
        {
            _pieces.Sync(_mesh.Vertices, _mesh.Indices, _builtScale, body);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error($"Mesh collider '{Name}' could not use its mesh: {e.Message}", this);
            _pieces.Clear(body);
        }
    }
}
