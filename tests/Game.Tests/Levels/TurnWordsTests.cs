/*
 * Gathers what a turn writes on the screen, as named rectangles in pixels, and fails when one
 * leaves the screen or two overlap. The tests drive a shot and call Check, which steps the host,
 * asks Shown for the list and compares the rectangles pair by pair. Shown measures panels by their
 * whole rectangle but floating words through Inked, which leaves out the empty part of a text box.
 * The names collected in seen let a test prove that words did appear, as a turn without words
 * would pass the layout checks.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;
using Skerries.Game.Battle;
using Skerries.Game.Presentation;
using Skerries.Game.Tests.Flow;
using static Skerries.Game.Tests.Levels.LevelDriver;

namespace Skerries.Game.Tests.Levels;

/// <summary>The words and hints of a turn, frame by frame: each lies on screen, and none covers another or an HP panel.</summary>
public class TurnWordsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Through_a_turn_of_good_gates_the_grade_and_praise_words_and_the_hints_stay_on_screen_and_never_cover_each_other_or_the_hp_panels(int level)
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(level);
        using var ends = new TurnEnds();
        // A set, so a word that stays for many frames counts once.
        var seen = new HashSet<string>();
        play.TapPerfect();
        var tower = Shooter;
        while (tower.StateMachine.State is not PlayerTowerAirState) Check(host, seen);
        play.Press();
        bool released = false;
        while (ends.Player == 0)
        {
            // The driver steers until it reports the release. After that, or outside the air
            // state, the host is simply stepped.
            if (!released && tower.StateMachine.State is PlayerTowerAirState) released = play.StepThroughGoodGates();
            else host.Step();
            Check(host, seen);
            Assert.True(host.Frame < 5000, "The shot never ended.");
        }
        // The set also holds panel names and grades, so it is narrowed to the known praise words.
        // Two different ones are needed for the turn to count as a real test.
        var praise = seen.Where(w => Content.Presentation.PraiseWords.Create().Contains(w)).ToList();
        Assert.True(seen.Any(w => w.EndsWith("PERFECT!", StringComparison.Ordinal)) && praise.Count >= 2, $"The turn showed too few words to check: {string.Join(", ", seen)}.");
    }

    [Fact]
    public void A_player_who_never_presses_is_told_to_hold_to_fly_and_over_the_island_to_tap_one_hint_at_a_time()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        var play = new LevelDriver(host);
        play.OpenLevel(1);
        play.TapInBand(37f, 42f);
        var tower = Shooter;
        // The limit is 40 s, twice the longest wait for a held flight in these tests, because the
        // balls drift here without a press.
        play.Await(() => tower.CanDropBombs, 40, "the slow-down marker, drifting");
        // The empty set is thrown away, as just the layout matters here. Check also steps one
        // frame before the hints are read.
        Check(host, []);
        Assert.True(tower.AirTutorial!.ActiveSelf && !tower.DropTutorial!.ActiveSelf && !tower.TapDropTutorial!.ActiveSelf,
            "Past the marker with the balls over the sea, only the flight hint should show.");
        play.Await(() => tower.TapDropTutorial.ActiveSelf, 10, "the tap hint over the island");
        Check(host, []);
        Assert.False(tower.AirTutorial.ActiveSelf || tower.DropTutorial.ActiveSelf, "The tap hint should show alone.");
    }

    /// <summary>
    /// Two of these may overlap each other. A hit word over a praise word, a hint or a panel still
    /// fails.
    /// </summary>
    static readonly string[] HitWords = ["Hit!", "Missed", "BOOM!"];

    /// <summary>Runs a frame and fails when a word, hint or HP panel leaves the screen or two of them overlap.</summary>
    static void Check(Skerries.Engine.Hosting.HeadlessHost host, HashSet<string> seen)
    {
        // Steps before it looks, so a loop that does nothing but call Check still moves the game
        // on.
        host.Step();
        var shown = Shown();
        var screen = host.Input.ScreenSize;
        foreach (var (name, bounds) in shown)
        {
            seen.Add(name);
            Assert.True(bounds.XMin >= 0f && bounds.XMax <= screen.X && bounds.YMin >= 0f && bounds.YMax <= screen.Y,
                $"Frame {host.Frame}: '{name}' at {bounds} leaves the {screen.X} x {screen.Y} screen.");
        }
        // The inner index starts one past the outer, so each pair is compared once and nothing
        // with itself: four items make six pairs.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                // Balls that hit together float their small hit words together, as one burst.
                if (!(HitWords.Contains(shown[i].Name) && HitWords.Contains(shown[j].Name)))
                    Assert.False(Overlap(shown[i].Bounds, shown[j].Bounds),
                        $"Frame {host.Frame}: '{shown[i].Name}' at {shown[i].Bounds} covers '{shown[j].Name}' at {shown[j].Bounds}.");
    }

    /// <summary>The HP panels and shown hints by their panels, and the floating words by their inked lines, in screen pixels.</summary>
    static List<(string Name, Rect Bounds)> Shown()
    {
        var shown = new List<(string, Rect)>();
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            if (root.GetComponent<Canvas>() is not { } canvas) continue;
            // A name that this canvas lacks, or whose object is switched off, is skipped without
            // an error.
            foreach (var name in (ReadOnlySpan<string>)["Player HP", "Enemy HP", "Air Tutorial", "Drop Tutorial", "Tap Drop Tutorial"])
                if (root.Transform.Find(name) is RectTransform panel && panel.GameObject.ActiveSelf) shown.Add((name, canvas.GetScreenRect(panel)));
            var words = new List<UI_ParticleSystem>();
            root.GetComponentsInChildren(words);
            // A word counts when it is active, not fully faded and has some ink. It is listed
            // under its own text, which is what the tests later look for in seen.
            foreach (var word in words)
                if (word.GameObject.ActiveInHierarchy && word.GetComponent<UIText>() is { Alpha: > 0f } text && Inked(canvas, text) is { } inked)
                    shown.Add((text.Text, inked));
        }
        return shown;
    }

    /// <summary>
    /// Turns the text's layout into one screen rectangle around its visible runs, or null when each
    /// run is blank.
    /// </summary>
    static Rect? Inked(Canvas canvas, UIText text)
    {
        var rect = (RectTransform)text.Transform;
        var box = canvas.GetScreenRect(rect);
        // Pixels for each layout unit: a box 300 pixels wide over a rectangle of 200 units gives
        // 1.5, so a run at X 10 starts 15 pixels from the box's left edge. A rectangle without
        // width would divide by zero, so the canvas scale stands in.
        float perUnit = rect.Rect.Width > 0f ? box.Width / rect.Rect.Width : canvas.ScaleFactor;
        var font = text.Font ?? FontAsset.Fixed;
        Rect? inked = null;
        foreach (var run in text.Layout.Runs)
        {
            if (string.IsNullOrWhiteSpace(run.Text)) continue;
            // Descender is a signed share of the font size: at −0.25 and size 40 the lower edge
            // lies 10 units under the baseline.
            var min = box.Min + new Vector2(run.X, run.Baseline + font.Descender * run.FontSize) * perUnit;
            var max = box.Min + new Vector2(run.X + run.Width, run.Baseline + font.Ascender * run.FontSize) * perUnit;
            var line = Rect.MinMax(min.X, min.Y, max.X, max.Y);
            // The first visible run is taken as it is, and each later one widens the rectangle to
            // hold both.
            inked = inked is { } before ? Rect.MinMax(MathF.Min(before.XMin, line.XMin), MathF.Min(before.YMin, line.YMin), MathF.Max(before.XMax, line.XMax), MathF.Max(before.YMax, line.YMax)) : line;
        }
        return inked;
    }

    /// <summary>
    /// The spans must cross on both axes, and a shared edge is no overlap: 0 to 10 and 10 to 20
    /// pass.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
