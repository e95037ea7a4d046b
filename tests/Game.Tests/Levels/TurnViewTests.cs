using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Loop;
using Skerries.Engine.Scenes;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>What the camera shows the player during a turn of the shipped levels.</summary>
public class TurnViewTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void From_the_drop_to_the_end_of_the_shot_the_enemy_towers_still_standing_stay_in_view(int level)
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
            play.FlyAndDrop();
            float released = Time.TimeSinceStart;
            foreach (float moment in (ReadOnlySpan<float>)[0.3f, 1f, 2f, 3.5f, 5f])
            {
                play.Await(() => Time.TimeSinceStart - released >= moment, moment + 1, $"{moment} s after the release");
                Assert.Equal(0, finished);
                foreach (var tower in EnemyIsland.EnemyTowers)
                    foreach (var point in (ReadOnlySpan<Vector3>)[tower.Transform.Position, tower.Transform.Position + 5f * Vector3.UnitY])
                    {
                        var seen = Camera.Main!.WorldToViewportPoint(point);
                        Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f,
                            $"{moment} s after the release, {tower.Name} at {point} shows at {seen} in the viewport.");
                    }
            }
        }
        finally
        {
            PlayerTower.OnPlayerFinished -= onFinished;
        }
    }
}
