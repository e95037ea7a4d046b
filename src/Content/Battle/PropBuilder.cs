/*
 * Builds battle props as object trees whose root stands on the ground point and carries the
 * collider and behaviour, with the visible meshes in a child. Crates, rocks and trees share one
 * path: a model callback draws the intact look, and a fractured double is built from the same
 * size. Barrels take their own path, with a blast and an explosive component in place of the
 * double. The island type matters only to barrels, and an undefined kind throws.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Game.Battle;

namespace Skerries.Content.Battle;

/// <summary>Builds the props: breakable crates, rocks and trees with a hidden pre-fractured double, and pulsing powder barrels.</summary>
public static class PropBuilder
{
    /// <summary>Places a prop of <paramref name="kind"/> at <paramref name="ground"/>, local to <paramref name="island"/>.</summary>
    public static GameObject Build(PropKind kind, Transform island, Vector3 ground, IslandType islandType) => kind switch
    {
        PropKind.Crate => Breakable("Crate", island, ground, new Vector3(1.8f), [BattlePalette.Wood, BattlePalette.DarkWood], CrateModel),
        PropKind.Rock => Breakable("Rock", island, ground, new Vector3(2.4f, 1.6f, 2f), [BattlePalette.Stone, new Color(0.5f, 0.5f, 0.53f)], RockModel),
        PropKind.Tree => Breakable("Tree", island, ground, new Vector3(2.2f, 4f, 2.2f), [BattlePalette.Leaves, BattlePalette.DarkWood], TreeModel),
        PropKind.Barrel => Barrel(island, ground, islandType),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown prop kind."),
    };

    /// <summary>
    /// The size drives the collider, the intact model and the fractured double together, so all
    /// three stay matched when it changes.
    /// </summary>
    static GameObject Breakable(string name, Transform island, Vector3 ground, Vector3 size, Color[] colors, Action<Transform, Vector3> model)
    {
        var go = new GameObject(name, island);
        go.Transform.LocalPosition = ground;
        // The yaw comes from the position, so a layout looks the same on each build: x = 4 gives
        // 148 % 90 = 58 degrees. The remainder keeps the sign of x, so x = -4 gives -58. Props
        // with equal x share a yaw.
        go.Transform.LocalRotation = Euler.FromDegrees(0f, ground.X * 37f % 90f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // Raising the centre by half the height rests the box's bottom on the ground point.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var breakable = go.AddComponent<Breakable>();

        var intact = new GameObject("Model", go.Transform);
        model(intact.Transform, size);
        breakable.Model = intact;

        // As a child of the prop, the double inherits its position and yaw, so the pieces line up
        // with the intact model.
        var broken = new GameObject("Fractured", go.Transform) { Layer = BattleLayers.Debris };
        // Height is split into roughly 1 m layers, never fewer than two: the 1.6 m rock gets 2 and
        // the 4 m tree gets 4.
        var pieces = new Vector3Int(2, Math.Max(2, (int)MathF.Round(size.Y / 1f)), 2);
        breakable.FractureBody = FractureBuilder.BuildProp(broken, new PropShape { Size = size, Pieces = pieces, Gap = 0.04f, Mass = 3f, Colors = colors });
        return go;
    }

    static void CrateModel(Transform parent, Vector3 size)
    {
        Shapes.Mesh("Box", parent, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(0f, size.Y * 0.5f, 0f), size);
        // The factor 1.04 makes the band stand out 2% on each side, about 0.036 m on a 1.8 m
        // crate, so its faces don't coincide with the box's and flicker. The slat below does the
        // same over the top, front and back.
        Shapes.Mesh("Band", parent, PrimitiveType.Cube, BattlePalette.DarkWood, new Vector3(0f, size.Y * 0.5f, 0f), size * new Vector3(1.04f, 0.22f, 1.04f));
        Shapes.Mesh("Slat", parent, PrimitiveType.Cube, BattlePalette.DarkWood, new Vector3(0f, size.Y * 0.5f, 0f), size * new Vector3(0.2f, 1.04f, 1.04f));
    }

    static void RockModel(Transform parent, Vector3 size)
    {
        // With a sphere of unit diameter, the 1.6 m rock's stone is centred at 0.72 and 1.76 tall,
        // so its top meets the collider's at 1.6 and its foot sinks 0.16 into the ground.
        Shapes.Mesh("Stone", parent, PrimitiveType.Sphere, BattlePalette.Stone, new Vector3(0f, size.Y * 0.45f, 0f), size * new Vector3(1f, 1.1f, 1f));
        Shapes.Mesh("Pebble", parent, PrimitiveType.Sphere, new Color(0.52f, 0.52f, 0.55f), new Vector3(size.X * 0.4f, size.Y * 0.25f, size.Z * 0.2f), size * 0.5f);
    }

    static void TreeModel(Transform parent, Vector3 size)
    {
        Shapes.Mesh("Trunk", parent, PrimitiveType.Cylinder, BattlePalette.DarkWood, new Vector3(0f, size.Y * 0.3f, 0f), new Vector3(0.45f, size.Y * 0.3f, 0.45f));
        // The crown is centred at 2.88 and scaled to 2.2 high on a 4 m tree, low enough to hide
        // the trunk's upper end.
        Shapes.Mesh("Crown", parent, PrimitiveType.Sphere, BattlePalette.Leaves, new Vector3(0f, size.Y * 0.72f, 0f), new Vector3(size.X, size.Y * 0.55f, size.Z));
        Shapes.Mesh("Top", parent, PrimitiveType.Sphere, new Color(0.3f, 0.72f, 0.3f), new Vector3(0.2f, size.Y * 0.92f, -0.1f), size * new Vector3(0.6f, 0.3f, 0.6f));
    }

    /// <summary>A red powder barrel: hit, it blows a crater into <paramref name="islandType"/>'s ground and knocks bricks loose around it.</summary>
    static GameObject Barrel(Transform island, Vector3 ground, IslandType islandType)
    {
        var go = new GameObject("Powder Barrel", island);
        go.Transform.LocalPosition = ground;
        var box = go.AddComponent<BoxCollider>();
        // Slightly wider than the model, whose widest part is the 1.26 bands.
        box.Size = new Vector3(1.3f, 1.7f, 1.3f);
        box.Center = new Vector3(0f, 0.85f, 0f);
        var blast = go.AddComponent<Blast>();
        blast.Radius = 5f;
        blast.Strength = 14f;
        var explosive = go.AddComponent<Explosive>();
        // Must name the island that the barrel is parented to; nothing here checks that the two
        // agree.
        explosive.IslandType = islandType;
        explosive.EffectExplosionSize = 3f;

        // The meshes hang under their own transform, so scaling or moving the model leaves the
        // collider on the root unchanged.
        var model = new GameObject("Model", go.Transform).Transform;
        Shapes.Mesh("Barrel", model, PrimitiveType.Cylinder, BattlePalette.Barrel, new Vector3(0f, 0.8f, 0f), new Vector3(1.2f, 0.8f, 1.2f));
        Shapes.Mesh("Band Top", model, PrimitiveType.Cylinder, BattlePalette.Band, new Vector3(0f, 1.25f, 0f), new Vector3(1.26f, 0.08f, 1.26f));
        Shapes.Mesh("Band Bottom", model, PrimitiveType.Cylinder, BattlePalette.Band, new Vector3(0f, 0.35f, 0f), new Vector3(1.26f, 0.08f, 1.26f));
        Shapes.Mesh("Fuse", model, PrimitiveType.Cube, BattlePalette.Band, new Vector3(0f, 1.75f, 0f), new Vector3(0.1f, 0.3f, 0.1f));
        explosive.Model = model;
        return go;
    }
}
