/*
 * Steps a tower built by BattleRig through a headless host frame by frame, and checks its public
 * state along the way. The tests cover the idle tower, collapse through loose fragments, the delay
 * between StartShooting and the power bar, and a collapse in the middle of a shot. A test creates
 * its host before its tower and schedules input by frame number, so input has to be queued before
 * the frames that consume it are run. Notifications are counted as well as state, because a
 * collapse or a finish must be reported once.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class PlayerTowerTests
{
    [Fact]
    public void A_new_tower_hides_its_bar_and_hints_and_waits_without_a_state()
    {
        using var host = new HeadlessHost();
        var tower = BattleRig.Tower();
        Assert.Equal(Vector3.Zero, tower.PowerBar!.LocalScale);
        Assert.False(tower.AirTutorial!.ActiveSelf);
        Assert.False(tower.DropTutorial!.ActiveSelf);
        Assert.Null(tower.StateMachine.State);
        Assert.False(tower.CanDropBombs);
        Assert.False(tower.Destroyed);
        Assert.Equal(22f, tower.SavedAirSpeed);
        Assert.Null(tower.CurrentBombs);
    }

    /// <summary>
    /// The limit lies between the two rows: with ten of twenty fragments loose the tower and its
    /// ball group stay, with eleven the group is destroyed and one report goes out.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_tower_collapses_once_at_eleven_loose_fragments(int loose, bool collapses)
    {
        using var host = new HeadlessHost();
        var tower = BattleRig.Tower(fragments: 20);
        var body = tower.GetComponentInChildren<Skerries.Engine.Fracture.FracturedBody>()!;
        tower.StartShooting();
        var group = tower.CurrentBombs!;
        int reports = 0;
        tower.OnTowerDestroyed += t => { Assert.Same(tower, t); reports++; };

        BattleRig.Loosen(body, loose);
        // Loosening alone is not checked; the collapse shows up once a frame has run.
        host.Step();
        Assert.Equal(collapses, tower.Destroyed);
        Assert.Equal(collapses ? 1 : 0, reports);
        Assert.Equal(!collapses, group.Exists());

        if (!collapses) return;
        // Five more fragments take the count to sixteen, still over the limit, so a collapse that
        // could repeat would raise the counter to 2.
        BattleRig.Loosen(body, 5);
        host.RunFrames(2);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_collapse_without_a_subscriber_still_activates_the_body()
    {
        using var host = new HeadlessHost();
        var tower = BattleRig.Tower(fragments: 12);
        var body = tower.GetComponentInChildren<Skerries.Engine.Fracture.FracturedBody>()!;
        BattleRig.Loosen(body, 11);
        host.Step();
        Assert.True(tower.Destroyed);
        // Activation frees the one fragment still standing above the ground.
        Assert.Equal(12, body.CountLoose());
    }

    [Fact]
    public void StartShooting_makes_the_group_at_once_and_opens_the_bar_after_1_1_s_ignoring_earlier_taps()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var tower = BattleRig.Tower();
        // Lowers the speed to about 15.7, so reading 22 below shows that StartShooting puts it
        // back.
        tower.AirSpeed = 22f / 1.4f;
        // Frame 5 falls about 0.25 s in, well inside the 1.1 s delay before the bar exists.
        host.Input.Tap(5);
        tower.StartShooting();

        Assert.Equal(22f, tower.AirSpeed);
        var group = tower.CurrentBombs!;
        Assert.Same(tower.BallStartingPoint, group.Transform.Parent);
        Assert.Equal(tower.BallStartingPoint!.Position, group.Transform.Position);

        host.RunUntil(() => tower.StateMachine.State is not null, 3);
        Assert.IsType<PlayerTowerPowerBarState>(tower.StateMachine.State);
        // The upper bound leaves room for one 0.05 s frame beyond 1.1 s.
        Assert.InRange(Time.TimeSinceStart, 1.1f, 1.16f);
        // The early tap left the fresh state waiting at its start angle.
        host.RunSeconds(0.6);
        // A tap launches half a second after it is taken, so 0.6 s would be enough for a
        // remembered tap to move the tower out of this state.
        Assert.IsType<PlayerTowerPowerBarState>(tower.StateMachine.State);
    }

    [Fact]
    public void A_second_StartShooting_replaces_the_group_and_enters_a_fresh_power_bar()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var tower = BattleRig.Tower();
        tower.StartShooting();
        var first = tower.CurrentBombs!;
        // Outlasts the 1.1 s delay so that firstState is a real state; if it were null, the
        // NotSame check at the end would prove nothing.
        host.RunSeconds(1.2);
        var firstState = tower.StateMachine.State;

        tower.StartShooting();
        host.Step();
        Assert.False(first.Exists());
        Assert.NotSame(first, tower.CurrentBombs);
        host.RunSeconds(1.2);
        var second = Assert.IsType<PlayerTowerPowerBarState>(tower.StateMachine.State);
        Assert.NotSame(firstState, second);
    }

    public enum ShotPhase { Delay, PowerBar, Closing, Air, Fall }

    /// <summary>
    /// Each case brings the shot to one phase by the shortest route, then loosens eleven fragments
    /// and expects the finish on that same frame.
    /// </summary>
    [Theory]
    [InlineData(ShotPhase.Delay)]
    [InlineData(ShotPhase.PowerBar)]
    [InlineData(ShotPhase.Closing)]
    [InlineData(ShotPhase.Air)]
    [InlineData(ShotPhase.Fall)]
    public void A_collapse_during_the_tower_own_shot_ends_that_shot_once_and_quietly(ShotPhase phase)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var tower = BattleRig.Tower(fragments: 20);
        var body = tower.GetComponentInChildren<Skerries.Engine.Fracture.FracturedBody>()!;
        using var listener = new ShotListener(() => Time.TimeSinceStart);
        tower.StartShooting();
        if (phase == ShotPhase.Delay) host.RunSeconds(0.5);
        else host.RunUntil(() => tower.StateMachine.State is not null, 2);
        if (phase == ShotPhase.Closing)
        {
            // Two frames cover the tap and 0.05 s more, which leaves the bar inside its half
            // second of closing.
            host.Input.Tap(host.Frame + 1);
            host.RunFrames(2);
        }
        if (phase is ShotPhase.Air or ShotPhase.Fall)
        {
            // Entering the air state directly skips the hop, which would have detached the group
            // from the catapult, so it is detached here.
            tower.CurrentBombs!.Transform.SetParent(null, true);
            tower.SetState(new PlayerTowerAirState());
        }
        if (phase == ShotPhase.Fall)
        {
            // A release drops the balls only while this flag is set; without it the tower would
            // stay in the air state.
            tower.CanDropBombs = true;
            host.Input.Press(host.Frame + 1).Release(host.Frame + 2);
            host.RunFrames(3);
            Assert.IsType<PlayerTowerFallState>(tower.StateMachine.State);
        }

        BattleRig.Loosen(body, 11);
        host.Step();
        Assert.True(tower.Destroyed);
        Assert.Single(listener.Finishes);

        // Whatever the shot was doing stops without launching anything or failing, and nothing ends it twice.
        host.Input.Tap(host.Frame + 2);
        // Eight seconds is longer than both the half-second closing and the 5.75 s or so that a
        // fall takes to finish by itself, so a second ending would be caught.
        host.RunSeconds(8);
        Assert.Single(listener.Finishes);
        Assert.Empty(listener.Launches);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == Skerries.Engine.LogLevel.Error);
    }
}
