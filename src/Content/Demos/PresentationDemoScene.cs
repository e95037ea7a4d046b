/*
 * Sets up a small island with a tower, an explosive and a flying ball, then lets Loop show the
 * effects in a repeating round of eight beats. Build creates the objects, gets the effect manager
 * and the text spawner from their builders, and hands them to Loop together with the ball and two
 * cameras. From then on Loop's Update moves the ball each frame and plays a beat when its timer
 * runs out or the player clicks. The static positions are shared by the objects and the effects
 * aimed at them, so both move together.
 */
using System.Collections;
using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Input;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Game.Presentation;

namespace Skerries.Content.Demos;

/// <summary>
/// A scene that plays the presentation effects on a loop, for a look at them: impacts, the shake, grade, praise and hit words,
/// a follower, a fake trail and a rotating decoration. A click plays the next beat at once.
/// </summary>
public static class PresentationDemoScene
{
    /// <summary>
    /// The tower's foot, level with the island's top at y = 1. The tower, the gull and the tower
    /// hit are placed relative to it.
    /// </summary>
    static readonly Vector3 TowerBase = new(2.2f, 1f, 9f);
    static readonly Vector3 ExplosivePosition = new(-2.4f, 1.35f, 7f);
    /// <summary>
    /// Nothing is built here; it only marks where the grade words appear, one unit higher.
    /// </summary>
    static readonly Vector3 PowerBarPosition = new(0f, 1.5f, 2f);

    /// <summary>The presentation demo scene.</summary>
    public static SceneDefinition Definition { get; } = new("scenes/PresentationDemo.scene", static _ => Build());

    static void Build()
    {
        var light = new GameObject("Sun").AddComponent<DirectionalLight>();
        light.Transform.Rotation = Euler.FromDegrees(50f, -30f, 0f);

        var look = new GameObject("Island focus").Transform;
        look.Position = new Vector3(0f, 1f, 7f);
        var mainCamera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        mainCamera.Transform.Position = new Vector3(0f, 9f, -8f);
        // Shorter than the 0.9 seconds between beats, so a camera move finishes before the next
        // timed beat.
        mainCamera.AddComponent<CameraBrain>().BlendTime = 0.8f;
        // Stands where the main camera starts, so focusing it first causes no opening swing.
        var wide = VirtualCameraAt("Wide camera", new Vector3(0f, 9f, -8f), look);
        var close = VirtualCameraAt("Close camera", new Vector3(4f, 5f, -1f), look);

        Solid("Sea", PrimitiveType.Plane, new Vector3(0f, 0f, 8f), new Vector3(6f, 1f, 6f), new Color(0.12f, 0.42f, 0.72f));
        Solid("Island", PrimitiveType.Cube, new Vector3(0f, 0.5f, 8f), new Vector3(9f, 1f, 6f), new Color(0.36f, 0.62f, 0.3f));
        var tower = Solid("Enemy tower", PrimitiveType.Cylinder, TowerBase + new Vector3(0f, 1.5f, 0f), new Vector3(1.4f, 1.5f, 1.4f), new Color(0.72f, 0.34f, 0.3f));
        Solid("Explosive", PrimitiveType.Cube, ExplosivePosition, new Vector3(0.7f), new Color(0.85f, 0.12f, 0.1f));

        var gull = Solid("Gull", PrimitiveType.Sphere, TowerBase + new Vector3(2f, 3.6f, 0f), new Vector3(0.35f, 0.2f, 0.5f), Color.White);
        var circling = gull.GameObject.AddComponent<RotateAround>();
        circling.Target = tower;
        circling.Speed = 90f;

        var ball = Solid("Ball", PrimitiveType.Sphere, new Vector3(0f, 3f, 3f), new Vector3(0.6f), new Color(0.15f, 0.15f, 0.18f));
        var trail = ball.GameObject.AddComponent<FakeTrail>();
        trail.m_TrailResolution = 14;
        trail.m_Offset = -0.25f;
        // The trail lies along the ball's local z axis, offset backwards. FlyBall turns that axis
        // into the direction of flight, which keeps the trail behind the ball.
        trail.m_LocalDirectionToUse = FakeTrail.LocalDirections.ZAxis;
        // No LineRenderer is added here, so this relies on FakeTrail having brought one.
        var line = ball.GameObject.GetComponent<LineRenderer>()!;
        line.Width = 0.18f;
        line.StartColor = new Color(1f, 1f, 1f, 0.9f);
        line.EndColor = new Color(1f, 1f, 1f, 0f);

        var buddy = Solid("Follower", PrimitiveType.Sphere, new Vector3(0f, 4f, 3f), new Vector3(0.3f), new Color(1f, 0.8f, 0.2f));
        var follower = buddy.GameObject.AddComponent<ZR_SmoothFollower>();
        follower.FollowObj = ball;
        follower.FollowOffset = new Vector3(0f, 0.9f, -0.6f);
        follower.CanFollow = true;
        follower.SmoothDelayDamp = 8f;

        var spawner = PresentationCanvas.Build();
        var manager = EffectManagerBuilder.Build(enemyTower: tower);

        // The references are filled in after the component is added and are first read in Start
        // and Update. PlayBeat uses Manager, Spawner and Words without a null check, so they have
        // to be set before the first beat.
        var loop = new GameObject("Demo loop").AddComponent<Loop>();
        loop.Manager = manager;
        loop.Spawner = spawner;
        // Expects the word list on the same object as the spawner.
        loop.Words = spawner.GetComponent<InteractivityManager>();
        loop.Ball = ball;
        loop.Wide = wide;
        loop.Close = close;
    }

    /// <summary>
    /// Adds only the register and then looks up the VirtualCamera, so the register has to bring
    /// that component with it.
    /// </summary>
    static VirtualCameraRegister VirtualCameraAt(string name, Vector3 position, Transform lookAt)
    {
        var register = new GameObject(name).AddComponent<VirtualCameraRegister>();
        register.Transform.Position = position;
        register.GetComponent<VirtualCamera>()!.LookAt = lookAt;
        return register;
    }

    static Transform Solid(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().Mesh = PrimitiveMesh.Get(shape);
        go.AddComponent<MeshRenderer>().Material = new Material(name, color);
        return go.Transform;
    }

    /// <summary>Plays one beat of the show after another, and flies the ball that carries the trail and the follower.</summary>
    sealed class Loop : Behaviour
    {
        const float BeatSeconds = 0.9f;
        /// <summary>
        /// One grade per round of eight beats, so the three take 24 beats to come round.
        /// </summary>
        static readonly string[] Grades = ["<size=130%>PERFECT!", "<size=130%>NICE!", "<size=130%>GOOD!"];

        public EffectManager? Manager;
        public InteractivityManager_UI? Spawner;
        public InteractivityManager? Words;
        public Transform? Ball;
        public VirtualCameraRegister? Wide;
        public VirtualCameraRegister? Close;

        int _beat;
        float _untilNext;

        protected override void Start()
        {
            Wide?.Focus();
            // The first beat waits for the first frames to settle.
            _untilNext = 0.3f;
        }

        protected override void Update()
        {
            FlyBall();
            _untilNext -= Time.DeltaTime;
            if (Input.PrimaryDown || _untilNext <= 0f)
            {
                // A click restarts the wait too, so a timed beat cannot follow right on its heels.
                _untilNext = BeatSeconds;
                PlayBeat(_beat++);
            }
        }

        void FlyBall()
        {
            if (!Ball.Exists()) return;
            float t = Time.TimeSinceStart;
            var before = Ball.Position;
            // Computed from the clock and not added up, so frame rate does not change the path. x
            // and z trace an ellipse in about 4.8 seconds while y, at twice the rate, rises and
            // falls twice between 2.6 and 3.8.
            Ball.Position = new Vector3(3.2f * MathF.Sin(t * 1.3f), 3.2f + 0.6f * MathF.Sin(t * 2.6f), 4.5f + 1.2f * MathF.Cos(t * 1.3f));
            var heading = Ball.Position - before;
            // Turns the ball about the vertical axis only: heading +z gives 0 and +x a quarter
            // turn. When it has hardly moved, as in a frame of no length, it keeps its facing,
            // since a zero heading would snap it to +z.
            if (heading.LengthSquared() > 1e-8f) Ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        }

        void PlayBeat(int beat)
        {
            var manager = Manager!;
            var spawner = Spawner!;
            // Cycles through 0.5, 0.75, 1, 1.25 and 1.5. Five sizes against eight beats means each
            // kind of hit meets every size within 40 beats; the tower hit gets 0.75, 1.5, 1, 0.5,
            // 1.25.
            float ballSize = 0.5f + 0.25f * (beat % 5);
            switch (beat % 8)
            {
                case 0:
                    // beat / 8 is the number of finished rounds: beats 0, 8 and 16 pick the three
                    // grades in turn, and 24 starts again.
                    spawner.PlayCanvas_SpawnSmallText(FloatingTextPresets.Praise, PowerBarPosition + Vector3.UnitY, Grades[beat / 8 % Grades.Length], 0f);
                    break;
                case 1:
                    manager.Play_TowerHit(TowerBase + new Vector3(-0.6f, 1.8f, -0.6f), ballSize);
                    break;
                case 2:
                    manager.Play_TerrainHit(new Vector3(-0.5f, 1f, 6.5f), ballSize);
                    break;
                case 3:
                    manager.Play_WaterHit(new Vector3(1.5f, 0f, 3.2f), ballSize);
                    break;
                case 4:
                    spawner.PlayCanvas_SpawnSmallText(FloatingTextPresets.HitWord, ExplosivePosition + Vector3.UnitY, "BOOM!", 0f);
                    // Uses a fixed 1.2 here, not the cycling ball size.
                    manager.PlayExplosionHit(ExplosivePosition, 1.2f);
                    break;
                case 5:
                    spawner.PlayCanvas_SpawnBigText(FloatingTextPresets.Praise, Words!.GetRandomText());
                    break;
                case 6:
                    manager.ScreenShake();
                    // The close view lasts until the next beat, so cases 6 and 7 belong together:
                    // without case 7 the next round would play in close-up.
                    Close?.Focus();
                    break;
                case 7:
                    Wide?.Focus();
                    break;
            }
        }
    }
}
