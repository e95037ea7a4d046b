using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Input;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Game.Battle;

namespace Skerries.Content.Battle;

/// <summary>
/// Builds a whole battle level into the scene being built, from a layout: sky, sun and sea, the two islands with their
/// towers and props, the gate spawner and its markers, the cameras, the HP display and the presentation services.
/// </summary>
public static class BattleLevelBuilder
{
    /// <summary>
    /// World z of the first gate row; later rows follow <see cref="RowSpacing"/> apart. The slow-down marker lands 25
    /// short of the row after the last, so the first row and the spacing decide how early a drop is allowed: for every
    /// grade the marker stands some 20 metres or more short of where the balls must be let go to land on the towers.
    /// </summary>
    public const float FirstRowZ = 70f;

    /// <summary>Distance between two gate rows.</summary>
    public const float RowSpacing = 28f;

    /// <summary>
    /// "Mouse X" per pixel of pointer movement. Steering moves the balls by the axis × 154 per second, so this keeps a
    /// drag across a phone screen to about a dozen metres, the width of a gate row.
    /// </summary>
    const float SteeringSensitivity = 0.008f;

    /// <summary>
    /// Width of the two marker walls. Steering has no limit, so the walls reach past the farthest steer a flight allows:
    /// a finger sweeping a 4K-wide screen every frame for a whole 8 s flight moves the balls about 38 km to one side.
    /// </summary>
    const float MarkerWidth = 100_000f;

    /// <summary>
    /// How far short of the enemy island's middle its own drop marker stands: balls dropped there land past the towers,
    /// so holding on too long overshoots.
    /// </summary>
    const float OverShootShort = 3f;

    /// <summary>
    /// Where a flight still under way ends the shot: well past the farthest place the enemy island moves to (z 190) and
    /// its shore, so only a flight that has missed everything gets there.
    /// </summary>
    const float FlightEndZ = 250f;

    /// <summary>Builds the level of <paramref name="layout"/>.</summary>
    public static void Build(LevelLayout layout)
    {
        Input.MouseSensitivity = SteeringSensitivity;
        Scenery(layout);
        PresentationCanvas.Build();
        var hud = BattleCanvas.Build();

        var shared = new TowerBuilder.SharedWithTowers(BallTemplates.BallGroup(), hud.AirTutorial, hud.DropTutorial, hud.TapDropTutorial, FlightEndZ);
        PlayerSide(layout, hud, shared);
        EnemySide(layout, hud, shared.BallGroup);
        // A tower hit squashes that side's HP panel: squashing the island itself would rebuild its colliders every frame.
        EffectManagerBuilder.Build(enemyTower: hud.EnemyBar.Transform.Parent, playerTower: hud.PlayerBar.Transform.Parent);
        Gates();
    }

    static void Scenery(LevelLayout layout)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0f, 17f, -24f);
        main.AddComponent<CameraBrain>().BlendTime = 0.9f;
        main.GetComponent<Camera>()!.FarClipPlane = 700f;

        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.Color = new Color(1f, 0.97f, 0.9f);
        sun.Intensity = 1.05f;
        sun.AmbientColor = new Color(0.5f, 0.54f, 0.62f);

        var sea = new GameObject("Sea") { Tag = BattleTags.Water, Layer = BattleLayers.Water };
        var water = sea.AddComponent<BoxCollider>();
        water.Size = new Vector3(900f, 4f, 900f);
        water.Center = new Vector3(0f, -2f, 80f);
        var seabed = new GameObject("Seabed") { Layer = BattleLayers.Seabed }.AddComponent<BoxCollider>();
        seabed.Size = new Vector3(900f, 2f, 900f);
        seabed.Center = new Vector3(0f, -11f, 80f);
        SinkDebris();
        var surface = Shapes.Mesh("Surface", sea.Transform, PrimitiveType.Plane, layout.Sea, new Vector3(0f, 0f, 80f), new Vector3(90f, 1f, 90f));
        surface.GetComponent<MeshRenderer>()!.SharedMaterial!.Water = true;
    }

    /// <summary>Loose bricks and debris go through the sea's surface and rest on the seabed; nothing else touches the seabed.</summary>
    static void SinkDebris()
    {
        var settings = Physics.Settings;
        for (int layer = 0; layer < PhysicsSettings.LayerCount; layer++)
            settings.SetLayerCollision(BattleLayers.Seabed, layer, layer is BattleLayers.Tower or BattleLayers.Debris);
        settings.SetLayerCollision(BattleLayers.Water, BattleLayers.Tower, false);
        settings.SetLayerCollision(BattleLayers.Water, BattleLayers.Debris, false);
    }

    static void PlayerSide(LevelLayout layout, BattleCanvas.Hud hud, TowerBuilder.SharedWithTowers shared)
    {
        var go = new GameObject("Player Island");
        var island = go.AddComponent<PlayerIsland>();
        var shape = new IslandShape(layout.PlayerIsland);
        island.DigHandle = IslandBuilder.Build(go, layout.PlayerIsland, shape);
        for (int i = 0; i < layout.PlayerTowers.Length; i++)
            TowerBuilder.BuildPlayer($"Player Tower {i + 1}", go.Transform, Ground(shape, layout.PlayerTowers[i]), layout, shared);
        Props(layout, go.Transform, shape, enemy: false);
        island.RegularProgressBar = hud.PlayerBar;
        island.Icons = hud.PlayerIcons;
        var camera = CameraRigs.Placed("Player Island Camera", null, new Vector3(0f, 24f, -32f), new Vector3(0f, 2f, 30f), 52f);
        // The first camera the view cuts to, before the island focuses it.
        camera.GetComponent<VirtualCamera>()!.Priority = 1;
        island.PlayerIslandCamera = camera;
    }

    static void EnemySide(LevelLayout layout, BattleCanvas.Hud hud, Bombs ballGroup)
    {
        var go = new GameObject("Enemy Island");
        go.Transform.Position = new Vector3(0f, 0f, layout.EnemyHomeZ);
        var island = go.AddComponent<EnemyIsland>();
        var shape = new IslandShape(layout.EnemyIsland);
        island.DigHandle = IslandBuilder.Build(go, layout.EnemyIsland, shape);
        var bomb = BallTemplates.EnemyBomb();
        for (int i = 0; i < layout.EnemyTowers.Length; i++)
            TowerBuilder.BuildEnemy($"Enemy Tower {i + 1}", go.Transform, Ground(shape, Facing(layout.EnemyTowers[i], enemy: true)), layout, bomb);
        Props(layout, go.Transform, shape, enemy: true);
        island.ProgressBar = hud.EnemyBar;
        island.Icons = hud.EnemyIcons;
        // High behind the player's island, looking out to the enemy's home: the enemy's bomb is seen from the tower that
        // fires it to the tower it comes down on, and the view blends to it from wherever the shot left the enemy island.
        island.GeneralCamera = CameraRigs.Placed("General Camera", null, new Vector3(0f, 26f, -34f), new Vector3(0f, 4f, layout.EnemyHomeZ * 0.45f), 55f);
        // The drop is watched from in front of the enemy island, wherever it has moved, rather than from the ball group:
        // after a drop at the island's own marker the group flies on over the sea until the finger lets go.
        CameraRigs.Follow(ballGroup.BombDroppingCamera, go.Transform, new Vector3(0f, 20f, -36f), new Vector3(0f, 1.5f, -1f));

        // Balls that were never let go drop by themselves as they reach the front of the island.
        var overShoot = new GameObject("Over Shoot", go.Transform) { Tag = BattleTags.OverShoot };
        overShoot.Transform.LocalPosition = new Vector3(0f, TowerBuilder.FlightHeight, -OverShootShort);
        Marker(overShoot);
    }

    /// <summary>The gate spawner on the flight lane, with the slow-down marker it moves behind the rows.</summary>
    static void Gates()
    {
        var go = new GameObject("Gates Spawner");
        go.Transform.Position = new Vector3(0f, TowerBuilder.FlightHeight, FirstRowZ);
        var spawner = go.AddComponent<GatesSpawner>();
        spawner.AllGates = [GateTemplates.Multiply(), GateTemplates.Size()];
        spawner.GatePositionTemplate = GateTemplates.Row();
        spawner.OffsetMax = RowSpacing;
        var slower = new GameObject("Gate Slower", go.Transform) { Tag = BattleTags.GateSlower };
        slower.Transform.LocalPosition = new Vector3(0f, 0f, -25f);
        Marker(slower);
        spawner.GateSlower = slower;
    }

    /// <summary>A tall trigger wall across the flight lane and far out to both sides.</summary>
    static void Marker(GameObject go)
    {
        var wall = go.AddComponent<BoxCollider>();
        wall.IsTrigger = true;
        wall.Size = new Vector3(MarkerWidth, 40f, 1f);
    }

    static void Props(LevelLayout layout, Transform island, IslandShape shape, bool enemy)
    {
        foreach (var prop in layout.Props)
        {
            if (prop.OnEnemyIsland != enemy) continue;
            PropBuilder.Build(prop.Kind, island, Ground(shape, Facing(prop.Position, enemy)), enemy ? IslandType.Enemy : IslandType.Player);
        }
    }

    /// <summary>An island point in front of the player is ahead (+y); on the enemy's island the layout's +y faces the player.</summary>
    static Vector2 Facing(Vector2 p, bool enemy) => enemy ? new Vector2(p.X, -p.Y) : p;

    static Vector3 Ground(IslandShape shape, Vector2 p) => new(p.X, shape.HeightAt(p), p.Y);
}
