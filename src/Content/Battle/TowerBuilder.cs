using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Fracture;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Game.Battle;
using Skerries.Game.Presentation;

namespace Skerries.Content.Battle;

/// <summary>Builds the towers: round pre-fractured brick towers on the tower layer, a catapult on the player's, a flag on each.</summary>
public static class TowerBuilder
{
    /// <summary>World height of the ball group's flight, where the catapult hop ends and the gates stand.</summary>
    public const float FlightHeight = 13f;

    /// <summary>
    /// Height of a player tower's origin above its foot. The enemy aims 5 below a tower's origin, so an origin near
    /// the top brings the enemy's bombs down at the tower's foot instead of into the ground before it.
    /// </summary>
    const float PlayerTowerLift = 4.5f;

    /// <summary>How far ahead of its tower the catapult hop ends.</summary>
    const float HopLength = 14f;

    /// <summary>What a player tower shares with the level: the ball-group template, the flight hints and where a flight ends.</summary>
    public sealed record SharedWithTowers(Bombs BallGroup, GameObject AirTutorial, GameObject DropTutorial, GameObject TapDropTutorial, float FlightEndZ);

    /// <summary>A player tower standing at <paramref name="ground"/> (local to <paramref name="island"/>), with its catapult, power bar and camera.</summary>
    public static PlayerTower BuildPlayer(string name, Transform island, Vector3 ground, LevelLayout layout, SharedWithTowers shared)
    {
        var go = new GameObject(name, island);
        go.Transform.LocalPosition = ground + new Vector3(0f, PlayerTowerLift, 0f);
        var tower = go.AddComponent<PlayerTower>();
        float top = Body(go, -PlayerTowerLift, layout.TowerHeight, layout.PlayerBricks);
        Flag(go, BattlePalette.Player, top);
        Catapult(go, top);

        tower.BallStartingPoint = Shapes.Point("Ball Start", go.Transform, new Vector3(0f, top + 1.1f, 0f));
        // Every tower's hop ends on the middle lane, where the gate rows stand.
        tower.TargetHeight = Shapes.Point("Hop Target", go.Transform, new Vector3(-ground.X, FlightHeight - ground.Y - PlayerTowerLift, HopLength));
        var (bar, needle) = PowerBarBuilder.Build(go.Transform, new Vector3(0f, top - 1.9f, -2.6f));
        tower.PowerBar = bar;
        tower.PowerBarRotationPoint = needle;
        tower.LaunchFeedback = LaunchPuff(go.Transform, top);
        tower.BombsTemplate = shared.BallGroup;
        tower.AirTutorial = shared.AirTutorial;
        tower.DropTutorial = shared.DropTutorial;
        tower.TapDropTutorial = shared.TapDropTutorial;
        tower.FlightEndZ = shared.FlightEndZ;
        // Low behind the catapult with a wide lens: the enemy island sits whole under the HP panels and the start hint,
        // the power bar above the bottom edge.
        tower.CameraRegister = CameraRigs.Placed("Tower Camera", go.Transform, new Vector3(-ground.X * 0.25f, top + 4.5f, -13f), new Vector3(-ground.X * 0.25f, top - 0.5f, 10f), 60f);
        return tower;
    }

    /// <summary>An enemy tower standing at <paramref name="ground"/>, firing <paramref name="bomb"/> from its top.</summary>
    public static EnemyTower BuildEnemy(string name, Transform island, Vector3 ground, LevelLayout layout, Bomb bomb)
    {
        var go = new GameObject(name, island);
        go.Transform.LocalPosition = ground;
        go.Transform.LocalRotation = Euler.FromDegrees(0f, 180f, 0f);
        var tower = go.AddComponent<EnemyTower>();
        float top = Body(go, 0f, layout.TowerHeight, layout.EnemyBricks);
        Flag(go, BattlePalette.Enemy, top);
        tower.ShootingPoint = Shapes.Point("Shooting Point", go.Transform, new Vector3(0f, top + 1.2f, 0f));
        tower.ShootingFeedbacks = Smoke(tower.ShootingPoint);
        tower.BombTemplate = bomb;
        return tower;
    }

    /// <summary>The brick body on the tower layer, its foot at <paramref name="foot"/> below the tower's origin; returns the height of its top.</summary>
    static float Body(GameObject tower, float foot, float height, Color[] bricks)
    {
        var body = new GameObject("Body", tower.Transform) { Layer = BattleLayers.Tower };
        // Sunk a little so the lowest ring sits in the grass rather than on it.
        body.Transform.LocalPosition = new Vector3(0f, foot - 0.15f, 0f);
        var shape = new TowerShape { Radius = 1.25f, Height = height, BricksPerRing = 9, BrickHeight = 0.6f, BrickDepth = 0.55f, Gap = 0.03f, Colors = bricks };
        Paint(FractureBuilder.BuildTower(body, shape), shape, bricks);
        return foot + shape.Rings * shape.BrickHeight - 0.15f;
    }

    /// <summary>
    /// Paints the bricks in bands: the first colour for the wall, the second for every third ring, the third for the
    /// top ring, each brick a shade lighter or darker than its neighbours, like hand-laid masonry.
    /// </summary>
    static void Paint(FracturedBody body, TowerShape shape, Color[] bricks)
    {
        var fragments = body.Fragments;
        for (int i = 0; i < fragments.Count; i++)
        {
            var fragment = fragments[i];
            int ring = (int)(fragment.Transform.LocalPosition.Y / shape.BrickHeight);
            var color = ring == shape.Rings - 1 ? bricks[^1] : ring % 3 == 2 ? bricks[1 % bricks.Length] : bricks[0];
            float shade = 0.92f + 0.16f * ((i * 7919 % 13) / 12f);
            color = new Color(Math.Min(1f, color.R * shade), Math.Min(1f, color.G * shade), Math.Min(1f, color.B * shade), color.A);
            fragment.Color = color;
            fragment.GetComponentInChildren<MeshRenderer>()!.SharedMaterial = new Material(fragment.Name, color);
        }
    }

    /// <summary>The last brick of the top ring, which carries what stands on the tower, so it falls with the tower.</summary>
    static Transform TopBrick(GameObject tower)
    {
        var body = tower.Transform.GetChild(0);
        return body.GetChild(body.ChildCount - 1);
    }

    /// <summary>Hands <paramref name="decoration"/> to the top brick, keeping where it stands.</summary>
    static void OnTopBrick(GameObject tower, Transform decoration) => decoration.SetParent(TopBrick(tower), true);

    /// <summary>A flag on a pole at the back of the tower's top.</summary>
    static void Flag(GameObject tower, Color color, float top)
    {
        var flag = new GameObject("Flag", tower.Transform).Transform;
        flag.LocalPosition = new Vector3(0.8f, top, -0.6f);
        Shapes.Mesh("Pole", flag, PrimitiveType.Cube, BattlePalette.DarkWood, new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 2.4f, 0.12f));
        Shapes.Mesh("Cloth", flag, PrimitiveType.Cube, color, new Vector3(0.6f, 2.0f, 0f), new Vector3(1.2f, 0.75f, 0.06f));
        OnTopBrick(tower, flag);
    }

    /// <summary>A wooden catapult cup with its arm on the tower's top.</summary>
    static void Catapult(GameObject tower, float top)
    {
        var catapult = new GameObject("Catapult", tower.Transform).Transform;
        catapult.LocalPosition = new Vector3(0f, top, 0f);
        Shapes.Mesh("Base", catapult, PrimitiveType.Cylinder, BattlePalette.DarkWood, new Vector3(0f, 0.1f, 0f), new Vector3(1.6f, 0.1f, 1.6f));
        var arm = Shapes.Mesh("Arm", catapult, PrimitiveType.Cube, BattlePalette.Wood, new Vector3(0f, 0.45f, -0.5f), new Vector3(0.25f, 0.22f, 1.6f));
        arm.Transform.LocalRotation = Euler.FromDegrees(-20f, 0f, 0f);
        Shapes.Mesh("Cup", catapult, PrimitiveType.Cylinder, BattlePalette.DarkWood, new Vector3(0f, 0.65f, 0.2f), new Vector3(0.9f, 0.12f, 0.9f));
        OnTopBrick(tower, catapult);
    }

    static EffectSequence LaunchPuff(Transform tower, float top)
    {
        var go = new GameObject("Launch Feedback", tower);
        go.Transform.LocalPosition = new Vector3(0f, top + 0.8f, 0f);
        var sequence = go.AddComponent<EffectSequence>();
        sequence.Steps.Add(new ParticlesStep
        {
            Label = "Puff", Count = 18, Speed = 3.5f, Direction = Vector3.UnitY, Spread = 70f, Gravity = 1f,
            Lifetime = 0.6f, Size = 0.3f, StartColor = new Color(1f, 1f, 1f, 0.9f), EndColor = new Color(0.9f, 0.9f, 0.9f, 0f),
        });
        sequence.Steps.Add(new ScreenShakeStep { Label = "Kick", Amplitude = 0.12f, Frequency = 22f, Duration = 0.2f });
        return sequence;
    }

    static EffectSequence Smoke(Transform point)
    {
        var go = new GameObject("Shooting Feedback", point);
        var sequence = go.AddComponent<EffectSequence>();
        sequence.Steps.Add(new ParticlesStep
        {
            Label = "Smoke", Count = 24, Speed = 4f, Direction = Vector3.UnitY, Spread = 50f, Gravity = 0.5f,
            Lifetime = 0.9f, Size = 0.35f, StartColor = new Color(1f, 0.75f, 0.3f), EndColor = new Color(0.3f, 0.3f, 0.3f, 0f),
        });
        return sequence;
    }
}
