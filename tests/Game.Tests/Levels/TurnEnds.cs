using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Levels;

/// <summary>Counts the ends of the player's shots and of the enemy's turns while alive; disposing it unsubscribes.</summary>
sealed class TurnEnds : IDisposable
{
    public TurnEnds()
    {
        PlayerTower.OnPlayerFinished += OnPlayer;
        EnemyIsland.OnEnemyFinished += OnEnemy;
    }

    public int Player { get; private set; }

    public int Enemy { get; private set; }

    void OnPlayer() => Player++;

    void OnEnemy() => Enemy++;

    public void Dispose()
    {
        PlayerTower.OnPlayerFinished -= OnPlayer;
        EnemyIsland.OnEnemyFinished -= OnEnemy;
    }
}
