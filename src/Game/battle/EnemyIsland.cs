using System.Collections;
using Skerries.Engine;
using Skerries.Engine.Terrain;
using Skerries.Engine.Tweening;
using Skerries.Game.Flow;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>The enemy's island: its HP display, its moves away and back, its return fire and the win sequence.</summary>
public sealed partial class EnemyIsland : Behaviour
{
    /// <summary>Raised at the end of the enemy's turn.</summary>
    public static Action? OnEnemyFinished;

    [Serialized, Required] internal List<GameObject> Icons = [];
    [Serialized, Required] internal RegularProgressBar ProgressBar = null!;
    [Serialized, Required] internal DigHandle DigHandle = null!;
    [Serialized, Required] internal VirtualCameraRegister GeneralCamera = null!;

    int _hp;
    float _currentZ;

    protected override void Awake()
    {
        EnemyDigger = DigHandle;
        _currentZ = Transform.Position.Z;
    }

    protected override void OnEnable()
    {
        PlayerTower.OnPlayerBallLaunched += MoveIsland;
        PlayerTower.OnPlayerFinished += EnemyTurn;
    }

    protected override void OnDisable()
    {
        PlayerTower.OnPlayerBallLaunched -= MoveIsland;
        PlayerTower.OnPlayerFinished -= EnemyTurn;
    }

    protected override void Start()
    {
        _hp = EnemyTowers.Count;
        foreach (var icon in Icons) icon.SetActive(false);
        ProgressBar.UpdateProgressBar(EnemyTowers.Count, _hp);
        for (int i = 0; i < EnemyTowers.Count; i++)
        {
            Icons[i].SetActive(true);
            EnemyTowers[i].OnTowerDestroyed += TowerDestroyed;
        }
    }

    /// <summary>The first enemy tower fires at the first player tower.</summary>
    public Bomb Shoot() => EnemyTowers.First().Shoot(PlayerIsland.PlayerTowers.First().Transform);

    void TowerDestroyed(EnemyTower obj)
    {
        EnemyTowers.Remove(obj);
        Icons[0].SetActive(false);
        Icons.RemoveAt(0);
        ProgressBar.UpdateProgressBar(EnemyTowers.Count, _hp);
    }

    void MoveIsland(int reward) => StartRoutine(MoveIslandWithDelay(reward));

    void EnemyTurn()
    {
        if (EnemyTowers.Count <= 0) StartRoutine(Win());
        else StartRoutine(MoveIslandBackWithDelay());
    }

    IEnumerator MoveIslandWithDelay(int reward)
    {
        yield return new WaitForSeconds(0.5f);
        switch (reward)
        {
            case 0: Transform.TweenPositionZ(80f, 2f); break;
            case 2: Transform.TweenPositionZ(150f, 6f); break;
            case 3: Transform.TweenPositionZ(170f, 6f); break;
            case 4: Transform.TweenPositionZ(190f, 6f); break;
        }
    }

    /// <summary>Seconds the view takes to blend from the island where the shot left it to the general camera.</summary>
    const float ViewLeaves = 1f;

    /// <summary>
    /// Puts the island home at once, but only after the view has left it: snapped home while the view still looked at
    /// its far place, the view would show bare sea until it had turned to the island's home.
    /// </summary>
    IEnumerator ComeHomeOnceTheViewHasLeft()
    {
        yield return new WaitForSeconds(ViewLeaves);
        Transform.TweenPositionZ(_currentZ, 0f);
    }

    IEnumerator MoveIslandBackWithDelay()
    {
        GeneralCamera.Focus();
        yield return ComeHomeOnceTheViewHasLeft();
        yield return new WaitForSeconds(1.5f - ViewLeaves);
        // A collapse reported during the wait can empty a registry: with no enemy tower left the level is won,
        // with no player tower left there is nothing to aim at and the turn goes on to the player's lose check.
        if (EnemyTowers.Count == 0)
        {
            StartRoutine(Win());
            yield break;
        }
        if (PlayerIsland.PlayerTowers.Count > 0) Shoot();
        yield return new WaitForSeconds(6f);
        OnEnemyFinished?.Invoke();
    }

    IEnumerator Win()
    {
        LevelEnvironment.OnLevelWinStarted?.Invoke();
        GeneralCamera.Focus();
        yield return ComeHomeOnceTheViewHasLeft();
        yield return new WaitForSeconds(2f - ViewLeaves);
        EffectManager.Instance!.ScreenShake();
        yield return new WaitForSeconds(1f);
        Transform.TweenPositionY(-30f, 12f);
        yield return new WaitForSeconds(4f);
        LevelEnvironment.OnLevelWinCompleted?.Invoke();
        LevelUI.ui!.ShowLevelFinishedUI(true, 1f);
    }
}
