/*
 * Checks the camera by projecting world points to screen pixels and comparing them with the
 * screen's edges, the HUD's rectangles or the previous frame. TurnViewTests looks at chosen
 * moments, a few times after the drop and once at the first power bar, and asks whether towers
 * stay clear of the HP panels and the start hint. TurnCameraTests follows whole turns and asks
 * whether the play stays in view and the camera moves smoothly. Both project through Camera.Main,
 * where a positive Z means in front of the camera and Y grows upwards. The helpers read the live
 * scene, so they must be called while the level is loaded.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.UI;
using Skerries.Game.Battle;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>What the camera shows the player during a turn of the shipped levels.</summary>
public class TurnViewTests
{
    /// <summary>
    /// The third row keeps the finger down past the island's marker, so the same views are checked
    /// when the balls fall without a release.
    /// </summary>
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
        using var ends = new TurnEnds();
        play.TapPerfect();
        if (heldPastTheIsland) play.FlyPastTheMarkers();
        else play.FlyAndDrop();
        // In the held case this is the moment the driver is past the markers, not a release, as
        // the finger is still down.
        float dropped = Time.TimeSinceStart;
        bool released = !heldPastTheIsland;
        foreach (float moment in (ReadOnlySpan<float>)[0.3f, 1f, 2f, 3.5f, 5f])
        {
            // The time is measured from the drop, not from the last sample, so going from 2 s to
            // 3.5 s needs 1.5 s of the 4.5 s allowed.
            play.Await(() => Time.TimeSinceStart - dropped >= moment, moment + 1, $"{moment} s after the drop");
            // The samples are meant to lie inside the shot. If it ended early, the camera might
            // already have left for the enemy's turn.
            Assert.Equal(0, ends.Player);
            AssertEnemyTowersInView($"{moment} s after the drop");
            // The held finger stays down through the samples at 0.3 and 1 s. At 2 s the view is
            // checked first and then the finger lifts, so 3.5 and 5 s show the view after the
            // release.
            if (released || moment < 2f) continue;
            play.Release();
            released = true;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void At_the_first_power_bar_the_enemy_island_sits_below_the_hp_panels_and_the_start_hint_clears_the_first_tower(int level)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        // The start tap is left out because the start hint must still be showing when it is
        // measured.
        play.OpenLevel(level, tapToStart: false);
        play.Await(() => Shooter.StateMachine.State is PlayerTowerPowerBarState, 4, "the power bar");
        // The tower camera's blend and the bar's opening are over.
        host.RunSeconds(1);

        AssertEnemyTowersInView("At the first power bar");
        var hint = Hud.ControlsDisplay!;
        Assert.True(hint.ActiveSelf, "The start hint went away without a tap.");
        var tower = ScreenBounds(Shooter.Transform);
        var hud = Hud.GetComponent<Canvas>()!;
        // Each child is measured by itself instead of the hint's whole rectangle, so an empty gap
        // between two lines may lie over the tower.
        for (int i = 0; i < hint.Transform.ChildCount; i++)
        {
            var line = hud.GetScreenRect((RectTransform)hint.Transform.GetChild(i));
            Assert.False(line.XMin < tower.XMax && tower.XMin < line.XMax && line.YMin < tower.YMax && tower.YMin < line.YMax,
                $"'{hint.Transform.GetChild(i).Name}' at {line} covers the first tower, which shows at {tower}.");
        }
    }

    /// <summary>Where a tower shows on screen: its brick body from the foot to its flag's tip, the flag's cloth included.</summary>
    static Engine.Maths.Rect ScreenBounds(Transform tower)
    {
        var camera = Camera.Main!;
        var foot = FindBelow(tower, "Body")!.Position;
        var flag = FindBelow(tower, "Flag")!.Position;
        // Starting from the opposite extremes lets the first point set all four limits.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // Two points span the body's foot, 2.6 m wide. Three more take in the flag: both sides at
        // its tip, 2.4 m above the flag's transform, and the cloth's lower corner.
        foreach (var point in (ReadOnlySpan<Vector3>)[foot + new Vector3(-1.3f, 0f, 0f), foot + new Vector3(1.3f, 0f, 0f),
            flag + new Vector3(-1.3f, 2.4f, 0f), flag + new Vector3(1.3f, 2.4f, 0f), flag + new Vector3(1.3f, 0f, 0f)])
        {
            var seen = camera.WorldToScreenPoint(point);
            minX = MathF.Min(minX, seen.X);
            maxX = MathF.Max(maxX, seen.X);
            minY = MathF.Min(minY, seen.Y);
            maxY = MathF.Max(maxY, seen.Y);
        }
        return new Engine.Maths.Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Searches depth first: a child is compared by name, then its whole subtree, then the next
    /// sibling. The parent itself is not compared. It returns null when nothing matches, and the
    /// callers here use the result at once, so a missing "Body" or "Flag" fails the test with an
    /// exception.
    /// </summary>
    static Transform? FindBelow(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (FindBelow(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every standing enemy tower, from its foot to its flag's tip, on screen and below both HP panels.</summary>
    static void AssertEnemyTowersInView(string when)
    {
        var camera = Camera.Main!;
        // The lower of the two bottom edges is the limit: with panels starting at y 600 and 580, a
        // tower must stay under 580.
        float panelsBottom = MathF.Min(PanelRect("Player HP").YMin, PanelRect("Enemy HP").YMin);
        // Two points stand for each tower, its foot and its flag's tip. When no enemy tower is
        // left there is nothing to compare and the check passes.
        foreach (var tower in EnemyIsland.EnemyTowers)
            foreach (var point in (ReadOnlySpan<Vector3>)[tower.Transform.Position, FindBelow(tower.Transform, "Flag")!.Position + 2.4f * Vector3.UnitY])
            {
                var seen = camera.WorldToScreenPoint(point);
                Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < camera.PixelWidth && seen.Y > 0f && seen.Y < panelsBottom,
                    $"{when}, {tower.Name} at {point} shows at {seen} on the {camera.PixelWidth} × {camera.PixelHeight} screen; the HP panels begin at y {panelsBottom}.");
            }
    }

    /// <summary>
    /// Looks for the name under each root object that has a canvas and returns the first match in
    /// screen pixels. It throws instead of returning an empty rectangle, which would turn the
    /// comparison with the panels into nonsense.
    /// </summary>
    static Engine.Maths.Rect PanelRect(string name)
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<Canvas>() is { } canvas && root.Transform.Find(name) is RectTransform panel) return canvas.GetScreenRect(panel);
        throw new InvalidOperationException($"No '{name}' panel in '{Scenes.ActiveScene.Name}'.");
    }
}

/// <summary>What the camera shows through whole turns: never bare sea, never a jump, and the enemy's bomb from tower to tower.</summary>
public class TurnCameraTests
{
    /// <summary>The most the view may move in one 0.02 s frame out of nothing; a faster move must have built up to it, as a blend does.</summary>
    const float LargestStep = 4f;

    /// <summary>The most the view may turn in one frame out of nothing, in degrees.</summary>
    const float LargestTurn = 8f;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Every_frame_from_the_power_bar_to_the_next_one_sees_an_island_or_the_balls_and_none_jumps(int level)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        using var ends = new TurnEnds();
        play.TapPerfect();
        // Taken once and read on each frame, so the jump check follows the same camera through the
        // turn.
        var camera = Camera.Main!.Transform;
        var last = (camera.Position, camera.Rotation);
        // Starting from zero means the first watched frame gets no allowance for a blend and must
        // stay within LargestStep and LargestTurn.
        float lastMoved = 0f, lastTurned = 0f;
        // Called inside the wait conditions so that it runs whenever a wait tests its condition.
        // Checking at the end of a wait alone would miss jumps in between.
        void Watch()
        {
            AssertSeesThePlay($"Frame {host.Frame}");
            float moved = Vector3.Distance(last.Position, camera.Position);
            // The angle between two rotations is twice the arc cosine of their dot product. A
            // quaternion and its negative are the same rotation, hence the absolute value, and the
            // cap at 1 keeps rounding from producing NaN. A dot product of 0.9962 gives about 10
            // degrees.
            float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(last.Rotation, camera.Rotation)))) * 180f / MathF.PI;
            // A jump comes out of nothing: a smooth blend's step is at most about twice the one before it.
            bool smooth = (moved <= LargestStep || moved <= 2f * lastMoved + 1f) && (turned <= LargestTurn || turned <= 2f * lastTurned + 1f);
            // A move of 6 m passes after one of 3 m, which allows 7, but fails after one of 1 m,
            // where the 4 m limit holds. The move and the turn must each pass.
            Assert.True(smooth, $"Frame {host.Frame}: the view jumped {moved:F1} m and turned {turned:F1}° in one frame, from {last.Position} to {camera.Position}, after {lastMoved:F1} m and {lastTurned:F1}°.");
            // Stored after the check, as the message and the limits need the previous frame's
            // values.
            last = (camera.Position, camera.Rotation);
            (lastMoved, lastTurned) = (moved, turned);
        }
        play.Await(() => { Watch(); return Shooter.StateMachine.State is PlayerTowerAirState; }, 4, "the flight");
        play.Press();
        var tower = Shooter;
        // CanDropBombs is tested first, so the group's position matters just once a release can
        // drop the balls. The release then comes Lead short of the first enemy tower.
        play.Await(() => { Watch(); return tower.CanDropBombs && tower.CurrentBombs!.Transform.Position.Z >= EnemyIsland.EnemyTowers[0].Transform.Position.Z - Lead; }, 15, "the well-timed release");
        play.Release();
        play.Await(() => { Watch(); return ends.Enemy == 1 || Ended; }, 20, "the enemy's turn");
        // The shot or the reply may finish the level, and then no further power bar comes to wait
        // for.
        if (Ended) return;
        play.Await(() => { Watch(); return Shooter.StateMachine.State is PlayerTowerPowerBarState; }, 3, "the next power bar");
        host.RunFrames(1);
        Watch();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Through_the_enemys_reply_the_firing_tower_and_the_tower_it_aims_at_are_on_screen(int level)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        using var ends = new TurnEnds();
        // The outermost band used in these tests, 37 to 42 degrees from the middle, where
        // ShotFlowTests lists no grade.
        play.TapInBand(37f, 42f);
        play.Await(() => Shooter.StateMachine.State is PlayerTowerAirState, 3, "the flight");
        // A shot that misses: held past the island, let go over the sea.
        play.FlyPastTheMarkers();
        play.Release();
        play.Await(() => EnemyBombFired(), 10, "the enemy's bomb");
        var firing = EnemyIsland.EnemyTowers[0].Transform;
        var aimed = PlayerIsland.PlayerTowers[0].Transform;
        // The blend to the reply's view is over by the time the bomb is on its way.
        for (int i = 0; i < 8; i++)
        {
            // The offsets differ because the enemy tower's transform lies at its foot, while the
            // player's tower has its foot 4.5 m below its transform.
            foreach (var (name, point) in (ReadOnlySpan<(string, Vector3)>)[("the firing tower", firing.Position), ("the firing tower's top", firing.Position + 6f * Vector3.UnitY),
                ("the aimed tower's foot", aimed.Position - 4.5f * Vector3.UnitY), ("the aimed tower's top", aimed.Position + 2f * Vector3.UnitY)])
                Assert.True(OnScreen(point), $"{0.5f * i} s into the bomb's flight {name} at {point} is off screen at {Camera.Main!.WorldToScreenPoint(point)}.");
            host.RunSeconds(0.5);
        }
    }

    static bool OnScreen(Vector3 point)
    {
        var camera = Camera.Main!;
        var seen = camera.WorldToScreenPoint(point);
        // A point behind the camera can still project to coordinates within the screen, so Z has
        // to be positive as well. Points exactly on the edge count as seen here.
        return seen.Z > 0f && seen.X >= 0f && seen.X <= camera.PixelWidth && seen.Y >= 0f && seen.Y <= camera.PixelHeight;
    }

    /// <summary>Some part of an island, or the ball group, is on screen.</summary>
    static void AssertSeesThePlay(string when)
    {
        // The player's island is taken to be centred on the world's origin, while the enemy's is
        // read each time because it moves.
        var islands = (ReadOnlySpan<Vector3>)[Vector3.Zero, Enemy.Transform.Position];
        // Five points 2 m up stand for an island, its middle and 8 m out on four sides, and one of
        // them on screen is enough.
        foreach (var centre in islands)
            foreach (var offset in (ReadOnlySpan<Vector3>)[new(0f, 2f, 0f), new(8f, 2f, 0f), new(-8f, 2f, 0f), new(0f, 2f, 8f), new(0f, 2f, -8f)])
                if (OnScreen(centre + offset)) return;
        // The group is asked whether it still exists before its model is read, since the field can
        // hold a group that has already been destroyed.
        if (PlayerIsland.PlayerTowers.Count > 0 && PlayerIsland.PlayerTowers[0].CurrentBombs is { } group && group.Exists() && OnScreen(group.Model!.Position)) return;
        Assert.Fail($"{when}: the view at {Camera.Main!.Transform.Position} shows neither island nor the balls.");
    }
}
