using Skerries.Engine;
using Skerries.Engine.Storage;

namespace Skerries.Game.Flow;

/// <summary>
/// Knows which level the player is on: stores the progress after every scene load, tells the HUD the number to show,
/// and turns Next and Retry into scene requests. The first one created survives every load; a later one destroys its own object.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Callback of the game-started and game-ended events.</summary>
    public delegate void GameStartedDelegate();

    const string CurrentIndexKey = "CurrentIndex";
    const string HighestIndexKey = "HighestIndex";
    const string GameCompletedKey = "GameCompleted";
    const string PlayerLevelKey = "PlayerLevel";

    LevelUI? ui;

    /// <summary>The single surviving instance.</summary>
    public static GameManager? GameManagerInstance;

    /// <summary>The player has started the current level with the tap-to-start.</summary>
    public bool GameStarted;

    /// <summary>The current level's finished screen has been shown.</summary>
    public bool GameFinished;

    /// <summary>The highest build index of the level cycle; the last scene of the build list unless the content sets it.</summary>
    public int LastLevelIndex = Scenes.SceneCountInBuildList - 1;

    /// <summary>The build index the level cycle returns to after its last level; the first scene of the build list unless the content sets it.</summary>
    public int CycleRestartIndex;

    /// <summary>The active scene's build index, as read back from the store after the last scene load.</summary>
    public int CurrentLevel;

    /// <summary>The highest build index reached, as read back from the store.</summary>
    public int HighestLevel;

    /// <summary>Raised when the current level is started.</summary>
    public static event GameStartedDelegate? onGameStartedEvent;

    /// <summary>Raised when a level's finished screen has been shown.</summary>
    public static event GameStartedDelegate? onGameEnded;

    /// <summary>The stored "PlayerLevel", 0 when absent.</summary>
    public int LevelScore => Prefs.GetInt(PlayerLevelKey, 0);

    protected override void Awake()
    {
        ui = GetComponentInChildren<LevelUI>();
        if (GameManagerInstance.Exists())
        {
            Destroy(GameObject);
            return;
        }
        GameManagerInstance = this;
        Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnEnable() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        GameFinished = false;
        Prefs.SetInt(CurrentIndexKey, Scenes.ActiveScene.BuildIndex);
        if (Prefs.GetInt(CurrentIndexKey, 1) >= Prefs.GetInt(HighestIndexKey, 1))
            Prefs.SetInt(HighestIndexKey, Prefs.GetInt(CurrentIndexKey, 1));
        CurrentLevel = Prefs.GetInt(CurrentIndexKey, 0);
        HighestLevel = Prefs.GetInt(HighestIndexKey, 1);
        var hud = Hud;
        hud.displayLevel = CurrentLevel;
        if (Prefs.GetInt(GameCompletedKey, 0) == 1) hud.displayLevel = CurrentLevel + HighestLevel;
        hud.GameStarted();
    }

    LevelUI Hud => ui.Exists() ? ui : throw new InvalidOperationException($"GameManager '{Name}' has no LevelUI on its object or below it.");

    /// <summary>Marks the level started or not; the first start of a level raises <see cref="onGameStartedEvent"/>.</summary>
    public void SetStartGame(bool start)
    {
        if (!GameStarted && start) onGameStartedEvent?.Invoke();
        GameStarted = start;
    }

    /// <summary>Requests the scene of the next build index; past <see cref="LastLevelIndex"/> the cycle is marked completed and restarts at <see cref="CycleRestartIndex"/>.</summary>
    public void LoadNextLevel()
    {
        int next = CurrentLevel + 1;
        if (next > LastLevelIndex)
        {
            Prefs.SetInt(GameCompletedKey, 1);
            next = CycleRestartIndex;
        }
        string sceneName = Path.GetFileNameWithoutExtension(Scenes.GetPathByBuildIndex(next));
        LevelEnvironment.OnRequestLevel?.Invoke(sceneName);
    }

    /// <summary>Requests the active scene again.</summary>
    public void RestartLevel() => LevelEnvironment.OnRequestLevel?.Invoke(Scenes.ActiveScene.Name);

    /// <summary>Marks the level finished and raises <see cref="onGameEnded"/>.</summary>
    internal void GameEnded()
    {
        GameFinished = true;
        onGameEnded?.Invoke();
    }
}
