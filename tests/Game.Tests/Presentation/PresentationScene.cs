using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

/// <summary>A live scene with a main camera at (0, 0, -10) looking along +z, the word canvas and the effect manager.</summary>
internal sealed class PresentationScene : IDisposable
{
    public readonly HeadlessHost Host = new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });
    public readonly Camera Camera;
    public readonly InteractivityManager_UI Spawner;
    public readonly EffectManager Manager;
    public readonly Transform EnemyTower;

    public PresentationScene()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        EnemyTower = new GameObject("EnemyTower").Transform;
        Spawner = PresentationCanvas.Build();
        Manager = EffectManagerBuilder.Build(enemyTower: EnemyTower);
    }

    public Canvas Canvas => Spawner.GetComponent<Canvas>()!;

    public InteractivityManager Words => Spawner.GetComponent<InteractivityManager>()!;

    public static EffectsSystem Effects => EngineRuntime.Current.GetSystem<EffectsSystem>();

    /// <summary>The floating words on the canvas now.</summary>
    public List<UI_ParticleSystem> LiveTexts()
    {
        var all = new List<UI_ParticleSystem>();
        Canvas.GameObject.GetComponentsInChildren(all);
        return all;
    }

    public UI_ParticleSystem SingleText() => Assert.Single(LiveTexts());

    /// <summary>Where a world point lands on the canvas, as an offset from its centre.</summary>
    public Vector2 CanvasPointOf(Vector3 world)
    {
        var v = Camera.WorldToViewportPoint(world);
        var size = Canvas.Size;
        return new Vector2((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y);
    }

    public void Dispose() => Host.Dispose();
}
