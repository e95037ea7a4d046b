using System.Collections;
using System.Globalization;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Input;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Game.Flow;

/// <summary>
/// The level HUD: tap-to-start on its start target, the level label, the end-of-level screens and the Next and Retry buttons.
/// Sits on the <see cref="GameManager"/>'s object and survives every scene load with it.
/// </summary>
public sealed class LevelUI : Behaviour
{
    static readonly Vector3 EndButtonPunch = new(0.1f);
    const float EndButtonPunchSeconds = 0.2f;
    const int EndButtonPunchVibrato = 10;
    const float EndButtonPunchElasticity = 0.6f;

    /// <summary>Poll the pointer for the tap-to-start every frame.</summary>
    public bool AutoDetectGameStart = true;

    [Serialized] bool m_gameStarted;

    /// <summary>The HUD instance.</summary>
    public static LevelUI? ui;

    GameManager? gm;

    /// <summary>The tap-to-start target: a tap counts when the UI raycast hits this raycaster's own object.</summary>
    [Required] public GraphicRaycaster StartRaycaster = null!;

    /// <summary>A retry button the HUD only hides.</summary>
    [Required] public GameObject Button_UsualRetry = null!;

    /// <summary>The Retry button shown after a loss.</summary>
    [Required] public GameObject Button_Retry = null!;

    /// <summary>The Next button shown after a win.</summary>
    [Required] public GameObject Button_NextLevel = null!;

    /// <summary>The level-completed screen.</summary>
    [Required] public GameObject ScreenLevelCompleted = null!;

    /// <summary>The level-failed screen.</summary>
    [Required] public GameObject ScreenLevelFailed = null!;

    /// <summary>The controls hint, shown until the level is started; optional.</summary>
    public GameObject? ControlsDisplay;

    /// <summary>The level label.</summary>
    [Required] public TextComponent LevelDisplay = null!;

    /// <summary>The number shown after "LEVEL "; written by the game manager after every scene load.</summary>
    public int displayLevel;

    bool calledGameOver;

    readonly List<RaycastResult> _hits = [];
    PointerEventData? _pointer;
    int _labelLevel = int.MinValue;
    string _labelText = "";

    /// <summary>Whether the current level has been started; setting it tells the game manager and hides the controls hint on a start.</summary>
    public bool gameStarted
    {
        get => m_gameStarted;
        set
        {
            if (gm.Exists()) gm.SetStartGame(value);
            m_gameStarted = value;
            if (value && ControlsDisplay.Exists()) ControlsDisplay.SetActive(false);
        }
    }

    protected override void Awake()
    {
        gm = GetComponent<GameManager>();
        TakeInstance();
    }

    protected override void OnEnable() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        gameStarted = false;
        TakeInstance();
        StartRaycaster.GameObject.SetActive(true);
        if (ControlsDisplay.Exists()) ControlsDisplay.SetActive(true);
    }

    // A duplicate manager destroys its object at the end of the frame; its HUD must not take the instance meanwhile.
    void TakeInstance()
    {
        var instance = GameManager.GameManagerInstance;
        if (gm.Exists() && instance.Exists() && instance != gm) return;
        ui = this;
    }

    /// <summary>Hides every end-of-level screen and button and allows the finished screen to show again.</summary>
    public void GameStarted()
    {
        HideAllUI();
        calledGameOver = false;
    }

    /// <summary>Stops the buttons' punches where they are and hides the buttons and the end screens.</summary>
    public void HideAllUI()
    {
        Tweens.Kill(Button_UsualRetry.Transform);
        Tweens.Kill(Button_Retry.Transform);
        Tweens.Kill(Button_NextLevel.Transform);
        Button_Retry.SetActive(false);
        Button_NextLevel.SetActive(false);
        ScreenLevelCompleted.SetActive(false);
        ScreenLevelFailed.SetActive(false);
        Button_UsualRetry.SetActive(false);
    }

    /// <summary>Shows the end of the level after <paramref name="WaitTime"/> seconds, at most once per scene load.</summary>
    public void ShowLevelFinishedUI(bool LevelWon, float WaitTime)
    {
        if (!calledGameOver) StartRoutine(FinishLevel(LevelWon, WaitTime));
    }

    IEnumerator FinishLevel(bool levelWon, float waitTime)
    {
        calledGameOver = true;
        HideAllUI();
        yield return new WaitForSeconds(waitTime);
        if (levelWon)
        {
            ScreenLevelCompleted.SetActive(true);
            ShowEndButtons(true);
        }
        else
        {
            ShowEndButtons(false);
            ScreenLevelFailed.SetActive(true);
        }
        Manager.GameEnded();
    }

    /// <summary>Shows the Next button on a win, else the Retry button, with a punch of its scale.</summary>
    public void ShowEndButtons(bool Win)
    {
        var button = Win ? Button_NextLevel : Button_Retry;
        button.SetActive(true);
        button.Transform.PunchScale(EndButtonPunch, EndButtonPunchSeconds, EndButtonPunchVibrato, EndButtonPunchElasticity);
    }

    /// <summary>The Next button: kills every running tween, then requests the next level.</summary>
    public void ButtonNextLevel()
    {
        Tweens.KillAll();
        Manager.LoadNextLevel();
    }

    /// <summary>The Retry button: requests the active scene again.</summary>
    public void Button_Restart() => Manager.RestartLevel();

    /// <summary>Starts the level without a tap.</summary>
    public void OverrideStartGame()
    {
        gameStarted = true;
        if (ControlsDisplay.Exists()) ControlsDisplay.SetActive(false);
    }

    /// <summary>Logs the name of the event's selected object.</summary>
    public void StartGamePointerData(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var selected = data.SelectedObject;
        Log.Info(selected.Exists() ? selected.Name : "", this);
    }

    protected override void Update()
    {
        if (AutoDetectGameStart) StartGameOnInput();
        else StartRaycaster.GameObject.SetActive(false);
        LevelDisplay.Text = Manager.CurrentLevel < 1 ? "TUTORIAL" : LevelLabel(displayLevel);
    }

    // The label is rewritten every frame; its text is built only when the number changes.
    string LevelLabel(int level)
    {
        if (level != _labelLevel)
        {
            _labelLevel = level;
            _labelText = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        }
        return _labelText;
    }

    void StartGameOnInput()
    {
        if (m_gameStarted) return;
        if (Input.PrimaryDown && RecastToStart())
        {
            gameStarted = true;
            if (ControlsDisplay.Exists()) ControlsDisplay.SetActive(false);
        }
        // A finger already down when the target comes up starts the level too.
        if (Input.PrimaryHeld && RecastToStart()) OverrideStartGame();
    }

    bool RecastToStart()
    {
        var eventSystem = EventSystem.Current
            ?? throw new InvalidOperationException($"LevelUI '{Name}' needs an enabled UI event system for its tap-to-start.");
        if (_pointer is null || _pointer.EventSystem != eventSystem) _pointer = new PointerEventData(eventSystem);
        var pointer = Input.PointerPosition;
        _pointer.Position = new Vector2(pointer.X, pointer.Y);
        eventSystem.RaycastAll(_pointer, _hits);
        var target = StartRaycaster.GameObject;
        bool hit = false;
        for (int i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].GameObject != target) continue;
            Log.Info("detected caster " + target.Name, this);
            target.SetActive(false);
            hit = true;
            break;
        }
        _hits.Clear();
        return hit;
    }

    GameManager Manager => gm.Exists() ? gm : throw new InvalidOperationException($"LevelUI '{Name}' has no GameManager on its object.");
}
