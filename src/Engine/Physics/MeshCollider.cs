using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Physics;

/// <summary>
/// A static triangle-mesh collider (terrain chunks, scenery). Triangle meshes have no volume, so it is always
/// a body of its own that follows its transform, whatever rigid body sits above it. It rebuilds when its mesh
/// changes (a new mesh, or the mesh's version moves), and takes up a new scale once that scale has held for a
/// few physics steps: rebuilding every triangle in each step of a squash would cost far more than the step, and a
/// squash that returns to its rest scale then rebuilds nothing.
/// </summary>
public sealed class MeshCollider : PhysicsCollider
{
    [Serialized] Mesh? _mesh;

    // Steps a new scale must hold before the triangles are rebuilt for it; a squash's peak holds for one or two.
    internal const int ScaleHoldSteps = 10;

    readonly TrianglePieces _pieces = new();
    Mesh? _builtMesh;
    int _builtVersion;
    Vector3 _builtScale;
    // A scale other than the built one, and the step it was first seen in; −1 when none waits.
    Vector3 _newScale;
    int _newScaleStep = -1;

    /// <summary>The triangles to collide with; null collides with nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; MarkGeometryDirty(); }
    }

    internal override bool AlwaysStatic => true;

    /// <summary>Pieces of space the triangles are split into, each rebuilt on its own when the mesh changes.</summary>
    internal int PieceCount => _pieces.PieceCount;

    internal override void AddShapes(PhysicsBody body) => Build(body, Owner.Transform.LossyScale);

    internal override void RemoveShapes(PhysicsBody body) => _pieces.Clear(body);

    internal override bool Owns(RigidBodyShape shape) => shape is PieceTriangle t && _pieces.Owns(t);

    internal override bool OwnsShapeId(ulong shapeId) => _pieces.OwnsShapeId(shapeId);

    /// <summary>The mesh was replaced or edited since the shapes were built.</summary>
    internal bool MeshChanged => _mesh != _builtMesh || (_mesh is not null && _mesh.Version != _builtVersion);

    /// <summary>A new scale waits to have held long enough; the world looks again each step.</summary>
    internal bool ScalePending => _newScaleStep >= 0;

    /// <summary>
    /// Rebuilds the pieces whose triangles changed. New shapes enter the broad phase as they are added, and removing old ones
    /// wakes what rested on them, so the body never needs re-placing: always false.
    /// </summary>
    internal override bool SyncGeometry(PhysicsBody body)
    {
        var scale = Owner.Transform.LossyScale;
        bool rescale = ScaleHeld(scale, body.World.StepCount);
        if (!GeometryDirty && !MeshChanged && !rescale) return false;
        Build(body, rescale ? scale : _builtScale);
        return false;
    }

    /// <summary>Whether <paramref name="scale"/> differs from the built one and has held for <see cref="ScaleHoldSteps"/> steps.</summary>
    bool ScaleHeld(Vector3 scale, int step)
    {
        if (scale == _builtScale)
        {
            _newScaleStep = -1;
            return false;
        }
        if (_newScaleStep < 0 || scale != _newScale)
        {
            _newScale = scale;
            _newScaleStep = step;
            return false;
        }
        return step - _newScaleStep >= ScaleHoldSteps;
    }

    void Build(PhysicsBody body, Vector3 scale)
    {
        GeometryDirty = false;
        _builtMesh = _mesh;
        _builtVersion = _mesh?.Version ?? 0;
        _builtScale = scale;
        if (scale == _newScale) _newScaleStep = -1;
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
