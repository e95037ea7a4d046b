using Skerries.Engine.Objects;
using Skerries.Engine.Scenes;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

public class LevelDeterminismTests
{
    [Fact]
    public void The_same_seed_and_the_same_input_give_the_same_level_bit_for_bit()
    {
        var first = PlayOneShot();
        var second = PlayOneShot();
        Assert.True(first.Objects > 100, $"Only {first.Objects} objects were hashed.");
        Assert.Equal(first, second);
    }

    static (long Hash, int Objects) PlayOneShot()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        int finished = 0;
        Action onFinished = () => finished++;
        PlayerTower.OnPlayerFinished += onFinished;
        try
        {
            play.Await(() => Scenes.ActiveScene.Name == "Level1", 3, "level 1");
            host.Step();
            play.Tap();
            play.TapPerfect();
            play.FlyAndDrop(sideways: 40f);
            play.Await(() => finished == 1, 8, "the end of the shot");
            long hash = 17;
            int objects = 0;
            foreach (var root in Scenes.ActiveScene.RootObjects) Hash(root.Transform, ref hash, ref objects);
            return (hash, objects);
        }
        finally
        {
            PlayerTower.OnPlayerFinished -= onFinished;
        }
    }

    static void Hash(Transform t, ref long hash, ref int objects)
    {
        var p = t.Position;
        var q = t.Rotation;
        foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
            hash = hash * 31 + BitConverter.SingleToInt32Bits(f);
        objects++;
        for (int i = 0; i < t.ChildCount; i++) Hash(t.GetChild(i), ref hash, ref objects);
    }
}
