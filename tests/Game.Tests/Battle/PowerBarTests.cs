/*
 * Checks how the power bar turns a needle angle into a reward and a word, how a tap stops the
 * needle and leads to the launch, and how far the needle swings. The tap test reads the angle at
 * which the needle stopped and derives the expected reward from it, so it doesn't depend on the
 * swing's exact curve. Launch and level-start notifications are static events, so handlers added
 * by a test must be removed before it ends.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Game.Battle;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Battle;

public class PowerBarTests
{
    /// <summary>
    /// Only the size of the angle counts, and each limit belongs to the lower grade: below 11 gives
    /// 4, below 25 gives 3, below 35 gives 2, and from 35 on the reward is 0 with no word. For
    /// example, -30 grades like 30 and earns 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, "<size=130%>PERFECT!")]
    [InlineData(10.9f, 4, "<size=130%>PERFECT!")]
    [InlineData(-10.9f, 4, "<size=130%>PERFECT!")]
    [InlineData(11f, 3, "<size=130%>NICE!")]
    [InlineData(24.99f, 3, "<size=130%>NICE!")]
    [InlineData(25f, 2, "<size=130%>GOOD!")]
    [InlineData(-30f, 2, "<size=130%>GOOD!")]
    [InlineData(34.99f, 2, "<size=130%>GOOD!")]
    [InlineData(35f, 0, null)]
    [InlineData(-47.5f, 0, null)]
    public void The_needle_angle_grades_the_shot(float angle, int reward, string? text)
    {
        Assert.Equal(reward, PlayerTowerPowerBarState.RewardFor(angle, out var word));
        Assert.Equal(text, word);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(23)]
    [InlineData(41)]
    public void A_tap_closes_the_bar_and_half_a_second_later_announces_the_graded_reward_once(int tapFrame)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var words = BattleRig.Presentation();
        var tower = BattleRig.Tower();
        tower.StartShooting();
        host.RunUntil(() => tower.StateMachine.State is PlayerTowerPowerBarState, 2);
        var state = (PlayerTowerPowerBarState)tower.StateMachine.State!;
        host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, tower.PowerBar!.LocalScale);

        int tap = host.Frame + tapFrame;
        // The extra taps come 0.06 s and 0.4 s after the first, both inside the closing half
        // second, and must neither move the needle nor launch again.
        host.Input.Tap(tap).Tap(tap + 3).Tap(tap + 20);
        // Stops one frame short of the tap, so the single step below is the tap frame and the
        // angle read after it is the stopped one.
        host.RunFrames(tapFrame - 1);
        using var listener = new ShotListener(() => Time.TimeSinceStart);
        var order = new List<string>();
        Action started = () => order.Add("started");
        Action<int> launched = _ => order.Add("launched");
        LevelEnvironment.OnLevelStarted += started;
        PlayerTower.OnPlayerBallLaunched += launched;
        try
        {
            host.Step();
            float angle = state.NeedleAngle;
            float tappedAt = Time.TimeSinceStart;
            Assert.Equal(Euler.FromDegrees(0f, 0f, angle), tower.PowerBarRotationPoint!.Rotation);
            host.RunSeconds(1.5);

            var (reward, at) = Assert.Single(listener.Launches);
            Assert.Equal(PlayerTowerPowerBarState.RewardFor(angle, out _), reward);
            // The tolerance is just over one 0.02 s frame.
            Assert.Equal(tappedAt + 0.5, at, 0.021);
            Assert.Equal(angle, state.NeedleAngle);
            Assert.Equal(Vector3.Zero, tower.PowerBar.LocalScale);
            Assert.Equal(["started", "launched"], order);
            Assert.IsNotType<PlayerTowerPowerBarState>(tower.StateMachine.State);
            PlayerTowerPowerBarState.RewardFor(angle, out var grade);
            // An angle of 35 or more has no word, so nothing may float up in that case.
            Assert.Equal(grade is null ? [] : new[] { grade }, BattleRig.FloatingWords(words));
            Assert.Empty(host.Log.Messages(Skerries.Engine.LogLevel.Error));
        }
        finally
        {
            LevelEnvironment.OnLevelStarted -= started;
            PlayerTower.OnPlayerBallLaunched -= launched;
        }
    }

    [Fact]
    public void The_needle_swings_past_both_ends_and_starts_at_40_every_shot()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.01f });
        var tower = BattleRig.Tower();
        tower.StartShooting();
        host.RunUntil(() => tower.StateMachine.State is PlayerTowerPowerBarState, 2);
        var state = (PlayerTowerPowerBarState)tower.StateMachine.State!;
        Assert.Equal(40f, state.NeedleAngle);
        float min = 0f, max = 0f;
        // Two seconds of swinging must pass the starting angle of 40 on both sides and reach at
        // least 44 without exceeding 50.
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            min = MathF.Min(min, state.NeedleAngle);
            max = MathF.Max(max, state.NeedleAngle);
        }
        Assert.InRange(max, 44f, 50f);
        Assert.InRange(min, -50f, -44f);
    }
}
