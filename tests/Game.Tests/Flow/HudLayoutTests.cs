/*
 * Measures the HUD of the running first level at a series of window sizes, in one host, so that
 * each layout follows from a resize of the one before. For each size the play area is fitted,
 * handed to the host as its screen size, and one frame is run before anything is measured. The
 * first test takes what is drawn now, merges it into top-level parts and compares them with the
 * screen and with each other. The second walks the whole tree under each root canvas, hidden
 * objects included, and checks only the screen edges. Both reduce a graphic to its visible
 * rectangle through the same helper.
 */
using System.Numerics;
using Skerries.Content;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;

namespace Skerries.Game.Tests.Flow;

/// <summary>The level's HUD as the desktop shows it: in the centred area of the game's shape, at any window size.</summary>
public class HudLayoutTests
{
    /// <summary>Window sizes in the order a player resizes through them: the game's own shape, landscape, very tall, tiny.</summary>
    static readonly (int Width, int Height)[] Windows = [(540, 960), (1280, 720), (300, 900), (200, 300), (1920, 1080), (540, 960)];

    [Fact]
    public void At_every_window_shape_and_after_each_resize_the_level_hud_lies_on_screen_and_no_two_parts_overlap()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        FlowFixture.RunUntilLoaded(host, "Level1");
        foreach (var (width, height) in Windows)
        {
            var area = PlayArea.Fit(width, height, GameContent.ScreenAspect);
            // The HUD is given the size of the play area, not of the window, so the bounds below
            // are relative to that area.
            host.Input.ScreenSize = new Vector2(area.Width, area.Height);
            host.Step();
            var parts = VisibleParts();
            string at = $"at {width}x{height} (area {area.Width}x{area.Height}): " + string.Join(", ", parts.Select(p => $"{p.Name} {Describe(p.Bounds)}"));

            // Without these names an empty or half-built HUD would pass the checks below, which
            // only look at parts that were found.
            Assert.All(new[] { "LevelDisplay", "ControlsDisplay", "Player HP", "Enemy HP" }, name => Assert.Contains(parts, p => p.Name == name));
            var screen = new Rect(0f, 0f, area.Width, area.Height);
            foreach (var part in parts)
                Assert.True(Inside(part.Bounds, screen), $"{part.Name} leaves the screen {at}");
            // Starting at i + 1 compares each pair once and no part with itself: four parts give
            // six comparisons.
            for (int i = 0; i < parts.Count; i++)
                for (int j = i + 1; j < parts.Count; j++)
                    Assert.False(Overlap(parts[i].Bounds, parts[j].Bounds), $"{parts[i].Name} overlaps {parts[j].Name} {at}");
        }
    }

    [Fact]
    public void Every_part_of_the_hud_shown_now_or_later_fits_the_screen_at_every_window_shape()
    {
        using var folder = new TempFolder();
        using var host = FlowFixture.WholeGame(folder.Path);
        FlowFixture.RunUntilLoaded(host, "Level1");
        int checkedParts = 0;
        foreach (var (width, height) in Windows)
        {
            var area = PlayArea.Fit(width, height, GameContent.ScreenAspect);
            host.Input.ScreenSize = new Vector2(area.Width, area.Height);
            host.Step();
            var screen = new Rect(0f, 0f, area.Width, area.Height);
            var items = new List<CanvasDrawItem>();
            UISystem.Current.CollectDrawItems(items);
            // The drawn items serve only to find the root canvases; many items share one, hence
            // the Distinct.
            foreach (var root in items.Select(i => i.Canvas.RootCanvas).Distinct())
            {
                var graphics = new List<Graphic>();
                // Inactive objects are wanted here, since screens and buttons that come up later
                // have no draw item yet.
                root.GameObject.GetComponentsInChildren(graphics, includeInactive: true);
                foreach (var graphic in graphics)
                {
                    if (graphic.Transform is not RectTransform rect) continue;
                    var screenRect = root.GetScreenRect(rect);
                    // A hidden graphic has no draw item to give its scale, so it is worked out
                    // from the widths: 200 units shown 100 pixels wide give 0.5. A box of zero
                    // width would divide by zero and takes the canvas scale instead.
                    float pixelsPerUnit = rect.Rect.Width > 0f ? screenRect.Width / rect.Rect.Width : root.ScaleFactor;
                    if (Shown(graphic, screenRect, pixelsPerUnit, graphic.Color.A) is not { } shown) continue;
                    checkedParts++;
                    Assert.True(Inside(shown, screen), $"{Path(graphic.Transform)} {Describe(shown)} leaves the {area.Width}x{area.Height} screen of a {width}x{height} window");
                }
            }
        }
        // The count runs over all six sizes, so more than 120 graphics must have been checked; a
        // search that finds nothing would otherwise pass.
        Assert.True(checkedParts > 20 * Windows.Length, $"only {checkedParts} HUD graphics were found");
    }

    /// <summary>
    /// What shows of each element directly under a root canvas, in screen pixels: its images and the inked lines of its
    /// texts (which may run past their boxes), merged. Clear images and empty texts show nothing.
    /// </summary>
    static List<(string Name, Rect Bounds)> VisibleParts()
    {
        var items = new List<CanvasDrawItem>();
        UISystem.Current.CollectDrawItems(items);
        var parts = new List<(string Name, Rect Bounds)>();
        foreach (var item in items)
        {
            if (Shown(item) is not { } shown) continue;
            var part = PartOf(item.Graphic.Transform, item.Canvas.RootCanvas.Transform);
            // Parts are matched by name, so top-level elements that share a name are merged into
            // one and not compared with each other.
            int at = parts.FindIndex(p => p.Name == part.GameObject.Name);
            if (at < 0) parts.Add((part.GameObject.Name, shown));
            else parts[at] = (parts[at].Name, Union(parts[at].Bounds, shown));
        }
        return parts;
    }

    static Rect? Shown(in CanvasDrawItem item) => Shown(item.Graphic, item.ScreenRect, item.PixelsPerUnit, item.Color.A);

    /// <summary>An image's rectangle, or the inked lines of a text; null for a clear image or a text with nothing to show.</summary>
    static Rect? Shown(Graphic graphic, Rect screenRect, float pixelsPerUnit, float alpha)
    {
        if (alpha <= 0f) return null;
        if (graphic is not UIText text) return screenRect;
        var font = text.Font ?? FontAsset.Fixed;
        Rect? inked = null;
        foreach (var run in text.Layout.Runs)
        {
            if (string.IsNullOrWhiteSpace(run.Text)) continue;
            // Run positions are in layout units from the box's minimum corner. With a baseline of
            // 10, a font size of 40 and an ascender of 0.75, the top lies 40 units up, which is 20
            // pixels at a scale of 0.5.
            var min = screenRect.Min + new Vector2(run.X, run.Baseline + font.Descender * run.FontSize) * pixelsPerUnit;
            var max = screenRect.Min + new Vector2(run.X + run.Width, run.Baseline + font.Ascender * run.FontSize) * pixelsPerUnit;
            var line = Rect.MinMax(min.X, min.Y, max.X, max.Y);
            inked = inked is { } before ? Union(before, line) : line;
        }
        // Still null when each run was blank, so the callers skip the text.
        return inked;
    }

    /// <summary>
    /// Climbs to the ancestor directly below the root; if the root is not met on the way, the walk
    /// ends at the topmost transform.
    /// </summary>
    static Transform PartOf(Transform t, Transform root)
    {
        while (t.Parent is { } parent && parent != root) t = parent;
        return t;
    }

    static string Path(Transform t) => t.Parent is { } parent ? $"{Path(parent)}/{t.GameObject.Name}" : t.GameObject.Name;

    static string Describe(Rect r) => $"({r.XMin:0}..{r.XMax:0}, {r.YMin:0}..{r.YMax:0})";

    /// <summary>
    /// The smallest rectangle that holds both, including any gap between them.
    /// </summary>
    static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    // Half a pixel of slack: edges that meet, or rounding at the screen's border, are not a fault.
    static bool Inside(Rect r, Rect screen) =>
        r.XMin >= screen.XMin - 0.5f && r.YMin >= screen.YMin - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    /// <summary>
    /// The shared strip must be wider than half a pixel on both axes. If a ends at x = 100, a b
    /// starting at 99.5 does not overlap it, but one starting at 99 does.
    /// </summary>
    static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
