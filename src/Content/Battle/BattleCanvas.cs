using System.Numerics;
using Skerries.Content.Ui;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;
using Skerries.Game.Flow;

namespace Skerries.Content.Battle;

/// <summary>
/// The level's own canvas: an HP bar and a row of tower icons for each side at the top, under the HUD's level label;
/// the flight hint near the bottom, over the sea below the balls; and the drop hints just under the panels, where the
/// enemy towers never reach while the ring below the balls lies on their island (they show then far below). The hints
/// take turns, as the flight shows one at a time. It has no raycaster, so it never takes the HUD's taps.
/// </summary>
public static class BattleCanvas
{
    /// <summary>Icons per side: room for the most towers a level puts on an island.</summary>
    public const int IconCount = 5;

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Where the drop hints sit: under the HP panels, in reference pixels from the top.</summary>
    static readonly Vector2 DropHintPlace = new(0f, -470f);

    /// <summary>What the islands and towers are wired to.</summary>
    public sealed record Hud(RegularProgressBar PlayerBar, List<GameObject> PlayerIcons, RegularProgressBar EnemyBar, List<GameObject> EnemyIcons,
        GameObject AirTutorial, GameObject DropTutorial, GameObject TapDropTutorial);

    /// <summary>Builds the canvas as a scene root.</summary>
    public static Hud Build()
    {
        var root = GameObject.Create<RectTransform>("Battle Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.MatchWidthOrHeight = 0.5f;

        var playerBar = Side(root.Transform, "Player", "YOU", -265f, BattlePalette.Player, out var playerIcons);
        var enemyBar = Side(root.Transform, "Enemy", "ENEMY", 265f, BattlePalette.Enemy, out var enemyIcons);
        var air = Hint(root.Transform, "Air Tutorial", "HOLD TO FLY\n<size=60%>drag to steer through the gates</size>", Bottom, new Vector2(0f, 230f), 190f);
        var drop = Hint(root.Transform, "Drop Tutorial", "LET GO TO DROP!", Top, DropHintPlace, 130f);
        var tap = Hint(root.Transform, "Tap Drop Tutorial", "TAP TO DROP!", Top, DropHintPlace, 130f);
        return new Hud(playerBar, playerIcons, enemyBar, enemyIcons, air, drop, tap);
    }

    static RegularProgressBar Side(Transform parent, string side, string title, float x, Color color, out List<GameObject> icons)
    {
        var panel = UiBuilder.Rect(side + " HP", parent, Top, new Vector2(x, -290f), new Vector2(470f, 170f));
        UiBuilder.Fill(panel, BattlePalette.Panel, hittable: false);
        UiBuilder.Label(UiBuilder.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(440f, 50f)), title, 40f, color);

        var frame = UiBuilder.Rect("Bar", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(430f, 46f));
        UiBuilder.Fill(frame, new Color(0f, 0f, 0f, 0.55f), hittable: false);
        var fillRect = UiBuilder.FullScreen("Fill", frame);
        fillRect.OffsetMin = new Vector2(5f, 5f);
        fillRect.OffsetMax = new Vector2(-5f, -5f);
        var fill = UiBuilder.Fill(fillRect, color, hittable: false);
        var value = UiBuilder.Label(UiBuilder.FullScreen("Value", frame), "", 34f, HudStyle.Text);

        var slider = frame.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        var bar = frame.GameObject.AddComponent<RegularProgressBar>();
        bar.FillDuration = 0.45f;
        bar.ImageEase = Engine.Tweening.Ease.OutQuad;
        bar.ShowPercentage = true;
        bar.AfterPercentage = "%";
        bar.PercentageText = value;

        icons = [];
        for (int i = 0; i < IconCount; i++)
        {
            float offset = (i - (IconCount - 1) * 0.5f) * 62f;
            icons.Add(Icon(panel, offset, color));
        }
        return bar;
    }

    /// <summary>A small tower: a block with three merlons.</summary>
    static GameObject Icon(Transform panel, float x, Color color)
    {
        var icon = UiBuilder.Rect("Tower Icon", panel, new Vector2(0.5f, 0f), new Vector2(x, 34f), new Vector2(36f, 34f));
        UiBuilder.Fill(icon, color, hittable: false);
        for (int m = -1; m <= 1; m++)
            UiBuilder.Fill(UiBuilder.Rect("Merlon", icon, new Vector2(0.5f, 1f), new Vector2(m * 13f, 5f), new Vector2(10f, 10f)), color, hittable: false);
        return icon.GameObject;
    }

    static GameObject Hint(Transform parent, string name, string text, Vector2 anchor, Vector2 offset, float height)
    {
        var rect = UiBuilder.Rect(name, parent, anchor, offset, new Vector2(900f, height));
        UiBuilder.Fill(rect, BattlePalette.Panel, hittable: false);
        UiBuilder.Label(UiBuilder.FullScreen("Text", rect), text, 72f, HudStyle.Text, wrap: true);
        return rect.GameObject;
    }
}
