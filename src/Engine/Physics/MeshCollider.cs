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

    TriangleMesh? _triangles;
    readonly List<RigidBodyShape> _shapes = [];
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

    internal override void AddShapes(PhysicsBody body) => Build(body);

    internal override void RemoveShapes(PhysicsBody body)
    {
        if (_shapes.Count > 0) body.Body.RemoveShapes(_shapes, MassInertiaUpdateMode.Preserve);
        _shapes.Clear();
        _triangles = null;
    }

    internal override bool Owns(RigidBodyShape shape) => shape is TriangleShape t && t.Mesh == _triangles && _triangles is not null;

    internal override bool OwnsShapeId(ulong shapeId)
    {
        foreach (var s in _shapes)
            if (s.ShapeId == shapeId) return true;
        return false;
    }

    /// <summary>The mesh was replaced or edited since the shapes were built.</summary>
    internal bool MeshChanged => _mesh != _builtMesh || (_mesh is not null && _mesh.Version != _builtVersion);

    internal override bool SyncGeometry(PhysicsBody body)
    {
        if (!GeometryDirty && !MeshChanged && Owner.Transform.LossyScale == _builtScale) return false;
        RemoveShapes(body);
        // The old triangles' contacts vanish without an end: forget them so the next touch is an entry.
        body.World.Contacts.ForgetCollisions(this);
        Build(body);
        return true;
    }

    void Build(PhysicsBody body)
    {
        GeometryDirty = false;
        _builtMesh = _mesh;
        _builtVersion = _mesh?.Version ?? 0;
        _builtScale = Owner.Transform.LossyScale;
        if (_mesh is null || _mesh.TriangleCount == 0) return;
        var source = _mesh.Vertices;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) vertices[i] = (source[i] * _builtScale).ToJitter();
        try
        {
            _triangles = new TriangleMesh(vertices, _mesh.Indices, true);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"Mesh collider '{Name}' could not use its mesh: {e.Message}", this);
            return;
        }
        _shapes.AddRange(TriangleShape.CreateAllShapes(_triangles));
        body.Body.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
    }
}
