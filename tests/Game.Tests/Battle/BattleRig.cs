using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Fracture;
using Skerries.Engine.Physics;
using Skerries.Engine.UI;
using Skerries.Game.Battle;
using Skerries.Game.Flow;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Battle;

/// <summary>
/// Builds battle objects in code as a level's content would, each wired and then activated. Every builder passes the
/// content's own wiring check, so a reference the game comes to require fails here before it fails a test obscurely.
/// </summary>
static class BattleRig
{
    static T Wired<T>(T component) where T : Component
    {
        var unset = RequiredReferences.Unset(component.GameObject);
        if (unset.Count > 0) throw new InvalidOperationException("The rig left required references unset: " + string.Join(", ", unset));
        return component;
    }

    /// <summary>A ball-group template: a kinematic root with the group, a model carrying the contact trigger and the first ball, a target, speed lines and three cameras.</summary>
    public static Bombs BombsTemplate(ShapeType shape = ShapeType.Spiral, float ballScale = 1f)
    {
        var root = Template.Create("Ball Group");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var bombs = root.AddComponent<Bombs>();
        var model = new GameObject("Model", root.Transform);
        model.AddComponent<SphereCollider>().IsTrigger = true;
        var ball = BallTemplate("Ball", model.Transform);
        ball.Transform.LocalScale = new Vector3(ballScale);
        bombs.Model = model.Transform;
        bombs.StartingBomb = ball;
        bombs.Target = new GameObject("Target", root.Transform).Transform;
        bombs.SpeedLines = new GameObject("Speed Lines", root.Transform);
        bombs.RegularAirCamera = Camera("Air Camera", root.Transform);
        bombs.BombDroppingCamera = Camera("Drop Camera", root.Transform);
        bombs.BigBombAirCamera = Camera("Big Ball Camera", root.Transform);
        bombs.shapeType = shape;
        return Wired(bombs);
    }

    /// <summary>A ball with its rigid body, sphere collider, blast and trail, under <paramref name="parent"/> (a template root when null).</summary>
    public static Bomb BallTemplate(string name = "Ball", Transform? parent = null)
    {
        var go = parent is null ? Template.Create(name) : new GameObject(name, parent);
        go.AddComponent<Rigidbody>();
        go.AddComponent<SphereCollider>();
        go.AddComponent<Blast>();
        var bomb = go.AddComponent<Bomb>();
        bomb.Trail = new GameObject("Trail", go.Transform);
        return Wired(bomb);
    }

    /// <summary>The presentation services the battle calls: a main camera, the word canvas with its praise words, and the effect manager.</summary>
    public static InteractivityManager_UI Presentation()
    {
        var camera = new GameObject("Main Camera") { Tag = Skerries.Engine.Cameras.Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 5f, -30f);
        camera.AddComponent<Skerries.Engine.Cameras.Camera>();
        var spawner = PresentationCanvas.Build();
        EffectManagerBuilder.Build();
        return spawner;
    }

    /// <summary>The words floating on the canvas of <paramref name="spawner"/> now.</summary>
    public static List<string> FloatingWords(InteractivityManager_UI spawner)
    {
        var texts = new List<UI_ParticleSystem>();
        spawner.GameObject.GetComponentsInChildren(texts);
        return texts.ConvertAll(t => t.GetComponentInChildren<TextComponent>(includeInactive: true)!.Text);
    }

    /// <summary>An HP bar that fills at once.</summary>
    public static RegularProgressBar Bar(string name)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.SetActive(false);
        var bar = go.AddComponent<RegularProgressBar>();
        bar.PercentageText = GameObject.Create<RectTransform>("Label", go.Transform).AddComponent<UIText>();
        go.SetActive(true);
        return bar;
    }

    /// <summary>Whether <paramref name="register"/>'s camera is the one in front.</summary>
    public static bool IsLive(VirtualCameraRegister register) => register.GetComponent<VirtualCamera>()!.Priority == 10;

    public static VirtualCameraRegister Camera(string name, Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<VirtualCameraRegister>();

    /// <summary>A pre-fractured body of <paramref name="fragments"/> unit bricks stacked under <paramref name="parent"/>.</summary>
    public static FracturedBody Body(Transform parent, int fragments)
    {
        var go = new GameObject("Body", parent);
        go.SetActive(false);
        for (int i = 0; i < fragments; i++)
        {
            var brick = new GameObject("Brick " + i, go.Transform);
            brick.Transform.LocalPosition = new Vector3(0f, i + 0.5f, 0f);
            brick.AddComponent<Fragment>();
        }
        var body = go.AddComponent<FracturedBody>();
        go.SetActive(true);
        return body;
    }

    /// <summary>Knocks the first <paramref name="count"/> in-place fragments loose.</summary>
    public static void Loosen(FracturedBody body, int count)
    {
        foreach (var fragment in body.Fragments)
        {
            if (count == 0) return;
            if (!fragment.InPlace) continue;
            fragment.Release();
            count--;
        }
    }

    /// <summary>A live player tower at <paramref name="at"/>, its catapult 2 above it and its hop target 10 ahead and 10 up.</summary>
    public static PlayerTower Tower(string name = "Tower", Vector3 at = default, int fragments = 14, Bombs? template = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        var tower = go.AddComponent<PlayerTower>();
        tower.AirTutorial = new GameObject("Air Tutorial", go.Transform);
        tower.DropTutorial = new GameObject("Drop Tutorial", go.Transform);
        tower.TapDropTutorial = new GameObject("Tap Drop Tutorial", go.Transform);
        tower.BallStartingPoint = Child(go, "Ball Start", new Vector3(0f, 2f, 0f));
        tower.TargetHeight = Child(go, "Target Height", new Vector3(0f, 10f, 10f));
        tower.PowerBar = Child(go, "Power Bar", new Vector3(0f, 3f, 0f));
        tower.PowerBarRotationPoint = Child(go, "Needle", new Vector3(0f, 3f, 0f));
        tower.LaunchFeedback = new GameObject("Launch Feedback", go.Transform).AddComponent<EffectSequence>();
        tower.BombsTemplate = template ?? BombsTemplate();
        tower.CameraRegister = Camera("Tower Camera", go.Transform);
        Body(go.Transform, fragments);
        Wired(tower);
        go.SetActive(true);
        return tower;
    }

    /// <summary>A live enemy tower that fires from 5 above itself.</summary>
    public static EnemyTower EnemyTower(string name = "Enemy Tower", Vector3 at = default, int fragments = 12)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        var tower = go.AddComponent<EnemyTower>();
        tower.ShootingFeedbacks = new GameObject("Shooting Feedback", go.Transform).AddComponent<EffectSequence>();
        tower.ShootingPoint = Child(go, "Shooting Point", new Vector3(0f, 5f, 0f));
        var bomb = BallTemplate("Enemy Ball");
        bomb.Curve = Skerries.Engine.Maths.FloatCurve.Linear(0f, 0f, 1f, 1f);
        tower.BombTemplate = bomb;
        Body(go.Transform, fragments);
        Wired(tower);
        go.SetActive(true);
        return tower;
    }

    static Transform Child(GameObject parent, string name, Vector3 localPosition)
    {
        var t = new GameObject(name, parent.Transform).Transform;
        t.LocalPosition = localPosition;
        return t;
    }
}
