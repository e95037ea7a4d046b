using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Loop;
using Skerries.Engine.Objects;
using Skerries.Engine.Scenes;
using Skerries.Engine.UI;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>What the camera shows the player during a turn of the shipped levels.</summary>
public class TurnViewTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void From_the_drop_to_the_end_of_the_shot_the_enemy_towers_still_standing_show_below_the_hp_panels(int level, bool heldPastTheIsland)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        int finished = 0;
        Action onFinished = () => finished++;
        PlayerTower.OnPlayerFinished += onFinished;
        try
        {
            play.TapPerfect();
            if (heldPastTheIsland) play.FlyPastTheMarkers();
            else play.FlyAndDrop();
            float dropped = Time.TimeSinceStart;
            bool released = !heldPastTheIsland;
            foreach (float moment in (ReadOnlySpan<float>)[0.3f, 1f, 2f, 3.5f, 5f])
            {
                play.Await(() => Time.TimeSinceStart - dropped >= moment, moment + 1, $"{moment} s after the drop");
                Assert.Equal(0, finished);
                AssertEnemyTowersInView($"{moment} s after the drop");
                if (released || moment < 2f) continue;
                play.Release();
                released = true;
            }
        }
        finally
        {
            PlayerTower.OnPlayerFinished -= onFinished;
        }
    }

    /// <summary>Every standing enemy tower, foot and top, on screen and below both HP panels.</summary>
    static void AssertEnemyTowersInView(string when)
    {
        var camera = Camera.Main!;
        float panelsBottom = MathF.Min(PanelRect("Player HP").YMin, PanelRect("Enemy HP").YMin);
        foreach (var tower in EnemyIsland.EnemyTowers)
            foreach (var point in (ReadOnlySpan<Vector3>)[tower.Transform.Position, tower.Transform.Position + 6f * Vector3.UnitY])
            {
                var seen = camera.WorldToScreenPoint(point);
                Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < camera.PixelWidth && seen.Y > 0f && seen.Y < panelsBottom,
                    $"{when}, {tower.Name} at {point} shows at {seen} on the {camera.PixelWidth} × {camera.PixelHeight} screen; the HP panels begin at y {panelsBottom}.");
            }
    }

    static Engine.Maths.Rect PanelRect(string name)
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<Canvas>() is { } canvas && root.Transform.Find(name) is RectTransform panel) return canvas.GetScreenRect(panel);
        throw new InvalidOperationException($"No '{name}' panel in '{Scenes.ActiveScene.Name}'.");
    }
}
