/*
 * Drives KCooldown by hand through its cycle of Idle, Consuming, PauseOnEmpty, Refilling and Idle
 * again. Host makes an engine with frames of 0.25 s, Frame steps it and then updates the cooldown,
 * and Frames records state and charge after each update. Reach brings a cooldown into a chosen
 * state for tests that begin in the middle of the cycle.
 */
using Skerries.Engine.Hosting;
using State = Corvel.KCooldown.CooldownStates;

namespace Corvel.Tests;

public class KCooldownTests
{
    // Quarter-second frames keep every sum exact.
    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.25f });

    /// <summary>
    /// The host steps first, so that the update works with the time of the frame just begun.
    /// </summary>
    static void Frame(HeadlessHost host, KCooldown cooldown)
    {
        host.Step();
        cooldown.Update();
    }

    static List<(State, float)> Frames(HeadlessHost host, KCooldown cooldown, int count)
    {
        var seen = new List<(State, float)>();
        for (int i = 0; i < count; i++)
        {
            Frame(host, cooldown);
            seen.Add((cooldown.CooldownState, cooldown.CurrentDurationLeft));
        }
        return seen;
    }

    [Fact]
    public void A_full_cycle_drains_pauses_from_the_empty_moment_and_refills()
    {
        using var host = Host();
        var cooldown = new KCooldown { ConsumptionDuration = 1f };
        cooldown.Initialization();
        Assert.Equal((State.Idle, 1f, true), (cooldown.CooldownState, cooldown.CurrentDurationLeft, cooldown.Ready()));

        cooldown.Start();
        Assert.Equal(
            [(State.Consuming, 0.75f), (State.Consuming, 0.5f), (State.Consuming, 0.25f), (State.PauseOnEmpty, 0f)],
            Frames(host, cooldown, 4));
        Assert.False(cooldown.Ready());

        // Emptied at 1 s of game time: the step at 2 s begins the refill without touching the charge.
        Assert.Equal(
            [(State.PauseOnEmpty, 0f), (State.PauseOnEmpty, 0f), (State.PauseOnEmpty, 0f), (State.Refilling, 0f)],
            Frames(host, cooldown, 4));
        Assert.Equal(
            [(State.Refilling, 0.25f), (State.Refilling, 0.5f), (State.Refilling, 0.75f), (State.Idle, 1f)],
            Frames(host, cooldown, 4));
    }

    [Fact]
    public void The_refill_climbs_to_the_refill_duration_then_jumps_to_a_full_charge()
    {
        using var host = Host();
        var cooldown = new KCooldown { ConsumptionDuration = 5f, RefillDuration = 0.5f, PauseOnEmptyDuration = 0f };
        cooldown.Initialization();
        cooldown.Start();
        // Twenty frames of 0.25 s use up exactly the 5 s charge, so the last of them empties it.
        Frames(host, cooldown, 20);
        Assert.Equal(State.PauseOnEmpty, cooldown.CooldownState);
        // With no pause the first update only changes the state. The charge then grows by the
        // frame time to 0.25, and on reaching the refill duration of 0.5 it is set to the full 5.
        Assert.Equal([(State.Refilling, 0f), (State.Refilling, 0.25f), (State.Idle, 5f)], Frames(host, cooldown, 3));
    }

    [Fact]
    public void A_stop_without_an_earlier_emptying_refills_at_once_from_the_charge_left()
    {
        using var host = Host();
        // These frames take game time past the default pause of 1 s. The stop comes at 1.75 s and
        // the refill begins one frame later, so the pause is not counted from the stop.
        host.RunFrames(5);
        var cooldown = new KCooldown();
        cooldown.Initialization();
        cooldown.Start();
        Frames(host, cooldown, 2);
        cooldown.Stop();
        Assert.Equal((State.PauseOnEmpty, 1.5f), (cooldown.CooldownState, cooldown.CurrentDurationLeft));
        // The next refill step would give 1.75, which is beyond the default refill duration of 1
        // s, so the cooldown goes straight to Idle with its default charge of 2 s.
        Assert.Equal([(State.Refilling, 1.5f), (State.Idle, 2f)], Frames(host, cooldown, 2));
    }

    /// <summary>
    /// The first five rows call Start, which takes effect where Ready is true: in Idle, and in
    /// Refilling if the refill may be interrupted. The last four call Stop, which changes Consuming
    /// alone. Neither call may alter the charge.
    /// </summary>
    [Theory]
    [InlineData(State.Idle, true, true, State.Consuming)]
    [InlineData(State.Consuming, true, true, State.Consuming)]
    [InlineData(State.PauseOnEmpty, true, true, State.PauseOnEmpty)]
    [InlineData(State.Refilling, true, true, State.Consuming)]
    [InlineData(State.Refilling, false, true, State.Refilling)]
    [InlineData(State.Idle, true, false, State.Idle)]
    [InlineData(State.Consuming, true, false, State.PauseOnEmpty)]
    [InlineData(State.PauseOnEmpty, true, false, State.PauseOnEmpty)]
    [InlineData(State.Refilling, true, false, State.Refilling)]
    public void Start_and_stop_in_every_state(State from, bool canInterruptRefill, bool start, State expected)
    {
        using var host = Host();
        var cooldown = Reach(host, from, canInterruptRefill);
        float charge = cooldown.CurrentDurationLeft;
        Assert.Equal(from is State.Idle || (from is State.Refilling && canInterruptRefill), cooldown.Ready());

        if (start) cooldown.Start();
        else cooldown.Stop();

        Assert.Equal(expected, cooldown.CooldownState);
        Assert.Equal(charge, cooldown.CurrentDurationLeft);
    }

    [Fact]
    public void Start_during_a_refill_consumes_the_part_refilled_so_far()
    {
        using var host = Host();
        var cooldown = Reach(host, State.Refilling, canInterruptRefill: true);
        Frame(host, cooldown);
        cooldown.Start();
        Assert.Equal((State.Consuming, 0.25f), (cooldown.CooldownState, cooldown.CurrentDurationLeft));
    }

    [Fact]
    public void Unlimited_is_always_ready_and_updates_change_nothing()
    {
        using var host = Host();
        // This state is not ready by itself, so the answer below comes from Unlimited alone. A
        // charge of 0.25 is left, which the first of the ten updates would otherwise use up.
        var cooldown = Reach(host, State.PauseOnEmpty, canInterruptRefill: false);
        cooldown.Unlimited = true;
        Assert.True(cooldown.Ready());
        cooldown.Start();
        float charge = cooldown.CurrentDurationLeft;
        for (int i = 0; i < 10; i++) Frame(host, cooldown);
        Assert.Equal((State.Consuming, charge), (cooldown.CooldownState, cooldown.CurrentDurationLeft));
    }

    [Fact]
    public void Without_initialization_the_empty_charge_pauses_on_the_first_update()
    {
        using var host = Host();
        // Initialization is what fills the charge; without it the charge is zero, and the first
        // update finds it empty.
        var cooldown = new KCooldown();
        cooldown.Start();
        Assert.Equal(State.Consuming, cooldown.CooldownState);
        Frame(host, cooldown);
        Assert.Equal((State.PauseOnEmpty, 0f), (cooldown.CooldownState, cooldown.CurrentDurationLeft));
    }

    [Fact]
    public void An_overridden_ready_governs_start()
    {
        var cooldown = new NeverReady();
        cooldown.Initialization();
        cooldown.Start();
        Assert.Equal(State.Idle, cooldown.CooldownState);
    }

    /// <summary>
    /// Start would be accepted in Idle, so a refusal shows that it asks the virtual Ready and not
    /// the state itself.
    /// </summary>
    sealed class NeverReady : KCooldown
    {
        public override bool Ready() => false;
    }

    // A cooldown of half a second's charge in the given state, with part of its charge left or none.
    static KCooldown Reach(HeadlessHost host, State state, bool canInterruptRefill)
    {
        var cooldown = new KCooldown { ConsumptionDuration = 0.5f, PauseOnEmptyDuration = 0.5f, CanInterruptRefill = canInterruptRefill };
        cooldown.Initialization();
        if (state == State.Idle) return cooldown;
        cooldown.Start();
        Frame(host, cooldown);
        if (state == State.Consuming) return cooldown;
        if (state == State.PauseOnEmpty)
        {
            cooldown.Stop();
            return cooldown;
        }
        // One frame has already brought the charge to 0.25. The first of these three empties it at
        // 0.5 s, the second waits, and the third ends the half-second pause, changing the state
        // but not yet the charge.
        Frames(host, cooldown, 3);
        Assert.Equal((State.Refilling, 0f), (cooldown.CooldownState, cooldown.CurrentDurationLeft));
        return cooldown;
    }
}
