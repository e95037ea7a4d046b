using System.Numerics;
using Skerries.Content.Levels;
using Skerries.Content.Ui;
using Skerries.Engine;
using Skerries.Engine.Maths;
using Skerries.Engine.UI;
using Skerries.Game.Flow;

namespace Skerries.Content.Flow;

/// <summary>The game manager's object with the whole level HUD below it, laid out for a 1080 × 1920 portrait screen.</summary>
public static class HudBuilder
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Builds the "GameManager" root: game manager, HUD, canvas and every HUD element.</summary>
    public static GameObject Build()
    {
        var root = GameObject.Create<RectTransform>("GameManager");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.MatchWidthOrHeight = 0.5f;
        // Above the level canvases, so the end-of-level screens cover their bars.
        canvas.SortingOrder = 10;
        root.AddComponent<GraphicRaycaster>();
        var manager = root.AddComponent<GameManager>();
        manager.LastLevelIndex = LevelScenes.LastBuildIndex;
        manager.CycleRestartIndex = LevelScenes.CycleRestartBuildIndex;
        var hud = root.AddComponent<LevelUI>();
        hud.AutoDetectGameStart = true;
        var parent = root.Transform;

        hud.StartRaycaster = StartTarget(parent);

        hud.LevelDisplay = UiBuilder.Label(UiBuilder.Rect("LevelDisplay", parent, Top, new Vector2(0f, -110f), new Vector2(900f, 150f)),
            "TUTORIAL", 100f, HudStyle.Text);

        hud.ControlsDisplay = ControlsHint(parent);
        hud.ScreenLevelCompleted = EndScreen("ScreenLevelCompleted", parent, HudStyle.WonDim, "LEVEL\nCOMPLETE!", HudStyle.WonTitle, "Every enemy tower is down");
        hud.ScreenLevelFailed = EndScreen("ScreenLevelFailed", parent, HudStyle.LostDim, "LEVEL\nFAILED", HudStyle.LostTitle, "Your towers have fallen");

        var endButtonSize = new Vector2(640f, 200f);
        var endButtonPlace = new Vector2(0f, -260f);
        hud.Button_NextLevel = UiBuilder.Button("Button_NextLevel", parent, Middle, endButtonPlace, endButtonSize,
            HudStyle.NextButton, "NEXT", 100f, hud.ButtonNextLevel);
        hud.Button_Retry = UiBuilder.Button("Button_Retry", parent, Middle, endButtonPlace, endButtonSize,
            HudStyle.RetryButton, "RETRY", 100f, hud.Button_Restart);
        hud.Button_UsualRetry = UiBuilder.Button("Button_UsualRetry", parent, TopRight, new Vector2(-150f, -190f), new Vector2(220f, 120f),
            HudStyle.CornerButton, "RETRY", 46f, hud.Button_Restart);

        // The end of a level shows these; the HUD hides them again after every load.
        hud.ScreenLevelCompleted.SetActive(false);
        hud.ScreenLevelFailed.SetActive(false);
        hud.Button_NextLevel.SetActive(false);
        hud.Button_Retry.SetActive(false);
        hud.Button_UsualRetry.SetActive(false);
        return root;
    }

    /// <summary>The tap-to-start target: a full-screen transparent image hit through its own raycaster.</summary>
    static GraphicRaycaster StartTarget(Transform parent)
    {
        var rect = UiBuilder.FullScreen("StartRaycaster", parent);
        rect.GameObject.AddComponent<Canvas>();
        var raycaster = rect.GameObject.AddComponent<GraphicRaycaster>();
        UiBuilder.Fill(rect, Color.Clear, hittable: true);
        return raycaster;
    }

    static GameObject ControlsHint(Transform parent)
    {
        // Right under the levels' HP panels and over the sky above the enemy island, so it covers neither island nor the power bar.
        var hint = UiBuilder.Rect("ControlsDisplay", parent, Top, new Vector2(0f, -505f), new Vector2(1000f, 230f));
        UiBuilder.Label(UiBuilder.Rect("TapToStart", hint, Top, new Vector2(0f, -55f), new Vector2(1000f, 110f)), "TAP TO START", 90f, HudStyle.Text);
        UiBuilder.Label(UiBuilder.Rect("HowToPlay", hint, Bottom, new Vector2(0f, 60f), new Vector2(1000f, 120f)),
            "Tap to stop the power bar\nHold and drag to steer", 44f, HudStyle.SoftText, wrap: true);
        return hint.GameObject;
    }

    static GameObject EndScreen(string name, Transform parent, Color dim, string title, Color titleColor, string subtitle)
    {
        var screen = UiBuilder.FullScreen(name, parent);
        UiBuilder.Fill(screen, dim, hittable: false);
        UiBuilder.Label(UiBuilder.Rect("Title", screen, Middle, new Vector2(0f, 330f), new Vector2(1040f, 360f)), title, 140f, titleColor);
        UiBuilder.Label(UiBuilder.Rect("Subtitle", screen, Middle, new Vector2(0f, 80f), new Vector2(1000f, 100f)), subtitle, 54f, HudStyle.SoftText);
        return screen.GameObject;
    }
}
