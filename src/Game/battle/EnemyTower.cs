using System.Collections;
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Fracture;

namespace Skerries.Game.Battle;

/// <summary>An enemy tower: keeps itself registered, reports its collapse once and fires the enemy's return bomb.</summary>
public sealed class EnemyTower : Behaviour
{
    /// <summary>Loose fragments at which the tower collapses.</summary>
    internal const int CollapseThreshold = 9;

    [Serialized, Required] internal EffectSequence ShootingFeedbacks = null!;
    [Serialized, Required] internal Transform ShootingPoint = null!;
    [Serialized, Required] internal Bomb BombTemplate = null!;

    /// <summary>Raised once, with this tower, when it collapses.</summary>
    public Action<EnemyTower>? OnTowerDestroyed;

    FracturedBody _fractureBody = null!;
    bool once;

    protected override void Awake() => _fractureBody = GetComponentInChildren<FracturedBody>()!;

    protected override void OnEnable() => EnemyIsland.EnemyTowers.Add(this);

    protected override void OnDisable() => EnemyIsland.EnemyTowers.Remove(this);

    protected override void Update()
    {
        if (once) return;
        if (_fractureBody.CountLoose() < CollapseThreshold) return;
        _fractureBody.Activate(true);
        OnTowerDestroyed?.Invoke(this);
        once = true;
    }

    /// <summary>Fires one bomb at <paramref name="target"/>; the bomb is returned inactive and starts its arc 0.2 s later.</summary>
    public Bomb Shoot(Transform target)
    {
        var bomb = Instantiate(BombTemplate, ShootingPoint.Position, Quaternion.Identity);
        bomb.GameObject.SetActive(false);
        bomb.InitDigger(PlayerIsland.PlayerDigger);
        StartRoutine(ShootRoutine(target, bomb));
        return bomb;
    }

    IEnumerator ShootRoutine(Transform target, Bomb bomb)
    {
        ShootingFeedbacks.Play();
        yield return new WaitForSeconds(0.2f);
        bomb.GameObject.SetActive(true);
        bomb.PhysicsParableWithRandomDeviation(target);
    }
}
