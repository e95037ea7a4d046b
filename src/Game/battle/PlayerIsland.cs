/*
 * Drives the player's half of the turn loop from the static tower list, which towers join as they
 * are enabled. The first tower in the list shoots, after the opening delay and again whenever the
 * enemy's turn ends. A collapse only shortens the list and the display; defeat is decided when the
 * next enemy turn ends with the list empty.
 */
using System.Collections;
using Skerries.Engine;
using Skerries.Engine.Terrain;
using Skerries.Engine.Tweening;
using Skerries.Game.Flow;
using Skerries.Game.Presentation;

namespace Skerries.Game.Battle;

/// <summary>The player's island: starts the level, starts each shot after the enemy's turn, keeps the HP display and runs the lose sequence.</summary>
public sealed partial class PlayerIsland : Behaviour
{
    [Serialized, Required] internal RegularProgressBar RegularProgressBar = null!;
    [Serialized, Required] internal DigHandle DigHandle = null!;
    [Serialized, Required] internal VirtualCameraRegister PlayerIslandCamera = null!;
    [Serialized, Required] internal List<GameObject> Icons = [];

    /// <summary>
    /// Tower count at level start; it stays fixed as the list shrinks, so losing one of three
    /// towers reports 2 and 3.
    /// </summary>
    int _hp;

    protected override void Awake() => PlayerDigger = DigHandle;

    /// <summary>
    /// The event is static and outlives this island, so OnDisable must detach the handler.
    /// </summary>
    protected override void OnEnable() => EnemyIsland.OnEnemyFinished += ShowIsland;

    protected override void OnDisable() => EnemyIsland.OnEnemyFinished -= ShowIsland;

    protected override void Start() => StartRoutine(LevelStart());

    IEnumerator LevelStart()
    {
        LevelEnvironment.OnLevelLoaded?.Invoke();
        foreach (var icon in Icons) icon.SetActive(false);
        // Needs at least one icon per tower; surplus icons stay hidden.
        for (int i = 0; i < PlayerTowers.Count; i++)
        {
            Icons[i].SetActive(true);
            PlayerTowers[i].OnTowerDestroyed += TowerDestroyed;
        }
        PlayerIslandCamera.Focus();
        _hp = PlayerTowers.Count;
        UpdateHp();
        yield return new WaitForSeconds(1.5f);
        PlayerTowers[0].StartShooting();
    }

    // Declared async for its callers' sake; it awaits nothing and runs to its end inside the raise.
#pragma warning disable CS1998
    async void ShowIsland()
#pragma warning restore CS1998
    {
        if (PlayerTowers.Count == 0) StartRoutine(Lose());
        else PlayerTowers[0].StartShooting();
    }

    void TowerDestroyed(PlayerTower obj)
    {
        PlayerTowers.Remove(obj);
        // Lit icons fill the front of the list, so index 0 is lit until all towers are gone.
        Icons[0].SetActive(false);
        Icons.RemoveAt(0);
        UpdateHp();
    }

    void UpdateHp() => RegularProgressBar.UpdateProgressBar(PlayerTowers.Count, _hp);

    IEnumerator Lose()
    {
        LevelEnvironment.OnLevelFailStarted?.Invoke();
        EffectManager.Instance!.ScreenShake();
        yield return new WaitForSeconds(1f);
        Transform.TweenPositionY(-30f, 12f);
        // The buttons appear 4 s into the 12 s sinking.
        yield return new WaitForSeconds(4f);
        LevelUI.ui!.ShowEndButtons(false);
    }
}
