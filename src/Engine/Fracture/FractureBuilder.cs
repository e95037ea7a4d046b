/*
 * Turns a tower or prop description into child objects of an owner, each a fragment with a
 * coloured cube as its look, gathered under one fractured body. Both builders check the shape, get
 * or add the body, work out one piece size, then place the pieces in the owner's local space from
 * its origin upward. They finish with the body's Initialise, so that it holds the new pieces when
 * it is returned.
 */
using System.Numerics;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;

namespace Skerries.Engine.Fracture;

/// <summary>Makes pre-fractured bodies from shape descriptions, for content that places many towers and props.</summary>
public static class FractureBuilder
{
    /// <summary>Gives <paramref name="owner"/> a fractured body made of rings of bricks; the bricks take the owner's layer and tag.</summary>
    public static FracturedBody BuildTower(GameObject owner, TowerShape shape)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(shape);
        // Two bricks would put the tangent in the width formula at a quarter turn, where it has no
        // finite value.
        if (shape.BricksPerRing < 3) throw new ArgumentException($"A tower ring needs at least 3 bricks, not {shape.BricksPerRing}.", nameof(shape));
        // Written as negated comparisons so that NaN is rejected along with zero and negatives.
        if (!(shape.BrickHeight > 0f) || !(shape.BrickDepth > 0f) || !(shape.Height > 0f)) throw new ArgumentException("A tower's height, brick height and brick depth must be above 0.", nameof(shape));
        if (!(shape.Radius > shape.BrickDepth * 0.5f)) throw new ArgumentException($"A tower radius of {shape.Radius} leaves no room inside a wall {shape.BrickDepth} thick.", nameof(shape));
        CheckColors(shape.Colors);

        var body = BodyOf(owner);
        int n = shape.BricksPerRing;
        float step = MathF.Tau / n;
        // Widest brick whose inner corners still clear its neighbours.
        float width = 2f * (shape.Radius - shape.BrickDepth * 0.5f) * MathF.Tan(step * 0.5f) - shape.Gap;
        if (!(width > 0f)) throw new ArgumentException("The gap leaves no room for the bricks.", nameof(shape));
        // With the default shape the inner wall radius is 1.5 - 0.225 = 1.275, so the width is 2 *
        // 1.275 * tan(15°) - 0.02, about 0.66.
        var size = new Vector3(width, shape.BrickHeight - shape.Gap, shape.BrickDepth);
        for (int ring = 0; ring < shape.Rings; ring++)
        {
            // Every other ring is turned by half a brick, like masonry.
            float offset = ring % 2 == 0 ? 0f : step * 0.5f;
            for (int i = 0; i < n; i++)
            {
                float angle = offset + i * step;
                // Angle 0 lies on +Z, and the rotation by the same angle turns the brick's depth
                // axis to point outward. The half added to the ring puts the lowest bricks' cells
                // on the owner's origin.
                var position = new Vector3(MathF.Sin(angle) * shape.Radius, (ring + 0.5f) * shape.BrickHeight, MathF.Cos(angle) * shape.Radius);
                var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
                AddFragment(owner, $"Brick {ring}-{i}", position, rotation, size, shape.Colors[(i + ring) % shape.Colors.Length], shape.BrickMass);
            }
        }
        // Adopting skips fragments the body already owns, so bricks that joined in their own Awake
        // are not listed twice.
        body.Initialise();
        return body;
    }

    /// <summary>Gives <paramref name="owner"/> a fractured body made of a grid of box pieces; the pieces take the owner's layer and tag.</summary>
    public static FracturedBody BuildProp(GameObject owner, PropShape shape)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(shape);
        if (shape.Pieces.X < 1 || shape.Pieces.Y < 1 || shape.Pieces.Z < 1) throw new ArgumentException($"A prop needs at least one piece per axis, not {shape.Pieces}.", nameof(shape));
        if (!(shape.Size.X > 0f && shape.Size.Y > 0f && shape.Size.Z > 0f)) throw new ArgumentException($"A prop's size {shape.Size} must be above 0 on every axis.", nameof(shape));
        CheckColors(shape.Colors);

        var body = BodyOf(owner);
        var cell = shape.Size / new Vector3(shape.Pieces.X, shape.Pieces.Y, shape.Pieces.Z);
        // The floor of half a cell keeps the size positive, which Fragment.Size demands: a 0.5
        // cell with a 0.4 gap gives 0.25, not 0.1.
        var size = Vector3.Max(cell - new Vector3(shape.Gap), cell * 0.5f);
        float mass = shape.Mass / (shape.Pieces.X * shape.Pieces.Y * shape.Pieces.Z);
        int index = 0;
        for (int y = 0; y < shape.Pieces.Y; y++)
            for (int z = 0; z < shape.Pieces.Z; z++)
                for (int x = 0; x < shape.Pieces.X; x++, index++)
                {
                    // X and Z are centred on the owner while Y starts at its origin: two pieces
                    // across a size of 1 sit at -0.25 and 0.25, but at heights 0.25 and 0.75.
                    var position = new Vector3((x + 0.5f) * cell.X - shape.Size.X * 0.5f, (y + 0.5f) * cell.Y, (z + 0.5f) * cell.Z - shape.Size.Z * 0.5f);
                    AddFragment(owner, $"Piece {x}-{y}-{z}", position, Quaternion.Identity, size, shape.Colors[index % shape.Colors.Length], mass);
                }
        body.Initialise();
        return body;
    }

    /// <summary>
    /// An owner that already has a body keeps it and its settings, so a second build adds pieces to
    /// the same body.
    /// </summary>
    static FracturedBody BodyOf(GameObject owner) => owner.GetComponent<FracturedBody>() ?? owner.AddComponent<FracturedBody>();

    static void AddFragment(GameObject owner, string name, Vector3 position, Quaternion rotation, Vector3 size, Color color, float mass)
    {
        var go = new GameObject(name, owner.Transform) { Layer = owner.Layer, Tag = owner.Tag };
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var fragment = go.AddComponent<Fragment>();
        // The Size and Mass setters throw on values that are not positive, and pass accepted ones
        // on to the box collider and rigid body.
        fragment.Size = size;
        fragment.Color = color;
        fragment.Mass = mass;
        // The look sits on a child so scaling it to the brick leaves the collider's size alone.
        var look = new GameObject("Look", go.Transform);
        look.Transform.LocalScale = size;
        look.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(PrimitiveType.Cube);
        look.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
    }

    /// <summary>
    /// Builders pick colours by remainder of the palette length, so an empty palette would divide
    /// by zero at the first piece.
    /// </summary>
    static void CheckColors(Color[] colors)
    {
        if (colors is null || colors.Length == 0) throw new ArgumentException("A fractured shape needs at least one colour.", nameof(colors));
    }
}
