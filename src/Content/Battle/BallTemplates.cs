using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Fracture;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Game.Battle;
using Skerries.Game.Presentation;

namespace Skerries.Content.Battle;

/// <summary>The ball templates: the player's ball group with its first ball and air cameras, and the enemy's bomb.</summary>
public static class BallTemplates
{
    /// <summary>Scale the group starts at on the catapult; the launch grows it to 1.</summary>
    const float WaitingScale = 0.45f;

    /// <summary>
    /// The player's ball group: a kinematic root with the group, a model carrying the contact trigger and the first
    /// ball, a drop-target ring, speed lines, and the regular, big-ball and drop cameras riding along.
    /// </summary>
    public static Bombs BallGroup()
    {
        var root = Template.Create("Ball Group");
        root.Transform.LocalScale = new Vector3(WaitingScale);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The group is moved by code along its flight; a long frame must not carry it past a thin marker unseen.
        body.ContinuousCollision = true;
        var bombs = root.AddComponent<Bombs>();
        bombs.shapeType = ShapeType.Box;
        // A ball let go at flight height leaves with 10 m/s forward and meets an island plateau (2.5 to 3 m high)
        // about 1.4 s later: that is where the ring lies.
        bombs.TargetBelow = TowerBuilder.FlightHeight - 2.5f;
        bombs.TargetAhead = 14f;

        var model = new GameObject("Model", root.Transform);
        // The trigger moves with the model, so gates see the group where the player steered it.
        var trigger = model.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1.6f;
        bombs.Model = model.Transform;
        bombs.StartingBomb = Ball("Ball", model.Transform, BattlePalette.Ball, size: 1f, terrainMultiplier: 1.6f, blastRadius: 2.6f, new Color(1f, 0.85f, 0.4f));

        bombs.Target = DropTarget(root.Transform);
        bombs.SpeedLines = SpeedLines(root.Transform);
        bombs.RegularAirCamera = CameraRigs.Following("Air Camera", root.Transform, new Vector3(0f, 5f, -12f), new Vector3(0f, -1.5f, 14f));
        bombs.BigBombAirCamera = CameraRigs.Following("Big Ball Camera", root.Transform, new Vector3(0f, 7.5f, -16f), new Vector3(0f, -1.5f, 14f));
        // A level aims this one at its enemy island.
        bombs.BombDroppingCamera = CameraRigs.Following("Drop Camera", root.Transform, new Vector3(0f, 9f, -14f), new Vector3(0f, -9f, 10f));
        return bombs;
    }

    /// <summary>The enemy's bomb: a heavier dark-red ball that flies a high arc and falls the last stretch.</summary>
    public static Bomb EnemyBomb()
    {
        var bomb = Ball("Enemy Bomb", null, BattlePalette.EnemyBall, size: 1.5f, terrainMultiplier: 1f, blastRadius: 2.4f, new Color(1f, 0.4f, 0.2f));
        bomb.Transform.LocalScale = new Vector3(1.3f);
        // Up fast, a long hang, and down to a fifth of the height when the ball is let go for the last stretch.
        bomb.Curve = new FloatCurve(new FloatCurve.Key(0f, 0f, 3f, 3f), new FloatCurve.Key(0.45f, 1f), new FloatCurve.Key(0.87f, 0.2f, -3f, -3f), new FloatCurve.Key(1f, 0f));
        return bomb;
    }

    /// <summary>A ball: rigid body, sphere collider, blast, the ball itself and a rope trail behind it.</summary>
    static Bomb Ball(string name, Transform? parent, Color color, float size, float terrainMultiplier, float blastRadius, Color trailColor)
    {
        var go = parent is null ? Template.Create(name) : new GameObject(name, parent);
        var body = go.AddComponent<Rigidbody>();
        body.ContinuousCollision = true;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var blast = go.AddComponent<Blast>();
        blast.Radius = blastRadius;
        blast.Strength = 10f;
        go.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(PrimitiveType.Sphere);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        var bomb = go.AddComponent<Bomb>();
        bomb.Size = size;
        bomb.TerrainMultiplier = terrainMultiplier;
        bomb.Trail = Trail(go.Transform, trailColor);
        return bomb;
    }

    static GameObject Trail(Transform ball, Color color)
    {
        var go = new GameObject("Trail", ball);
        var line = go.AddComponent<LineRenderer>();
        line.Width = 0.22f;
        line.StartColor = color;
        line.EndColor = color.WithAlpha(0f);
        var trail = go.AddComponent<FakeTrail>();
        trail.m_TrailResolution = 7;
        trail.m_LagTime = 0.025f;
        trail.m_LocalDirectionToUse = FakeTrail.LocalDirections.ZAxis;
        trail.m_Offset = -0.3f;
        return go;
    }

    /// <summary>A red and white ring lying flat below and ahead of the balls, where they will land.</summary>
    static Transform DropTarget(Transform root)
    {
        var target = new GameObject("Target", root).Transform;
        var ring = new GameObject("Ring", target).Transform;
        ring.LocalRotation = Euler.FromDegrees(90f, 0f, 0f);
        for (int i = 0; i < 12; i++)
        {
            var spoke = new GameObject("Segment", ring).Transform;
            spoke.LocalRotation = Euler.FromDegrees(0f, 0f, i * 30f);
            Shapes.Panel("Tile", spoke, new Vector3(0f, 1.3f, 0f), new Vector2(0.7f, 0.3f), i % 2 == 0 ? BattlePalette.Enemy : Color.White);
        }
        return target;
    }

    static GameObject SpeedLines(Transform root)
    {
        var go = new GameObject("Speed Lines", root);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            var line = new GameObject("Line", go.Transform).AddComponent<LineRenderer>();
            line.PositionCount = 2;
            var at = new Vector3(2.5f * MathF.Cos(angle), 2.5f * MathF.Sin(angle), 0f);
            line.SetPosition(0, at);
            line.SetPosition(1, at - new Vector3(0f, 0f, 4f));
            line.Width = 0.05f;
            line.StartColor = new Color(1f, 1f, 1f, 0.6f);
            line.EndColor = new Color(1f, 1f, 1f, 0f);
        }
        return go;
    }
}
