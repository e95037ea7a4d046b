using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

/// <summary>Records the player tower's static notifications while alive; disposing it unsubscribes, so no test leaves a handler behind.</summary>
sealed class ShotListener : IDisposable
{
    readonly Func<double> _clock;

    public ShotListener(Func<double> clock)
    {
        _clock = clock;
        PlayerTower.OnPlayerBallLaunched += Launched;
        PlayerTower.OnPlayerFinished += Finished;
    }

    public List<(int reward, double at)> Launches { get; } = [];
    public List<double> Finishes { get; } = [];

    void Launched(int reward) => Launches.Add((reward, _clock()));

    void Finished() => Finishes.Add(_clock());

    public void Dispose()
    {
        PlayerTower.OnPlayerBallLaunched -= Launched;
        PlayerTower.OnPlayerFinished -= Finished;
    }
}
