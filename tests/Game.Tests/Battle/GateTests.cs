/*
 * Covers the gates that change a flying ball group: how they draw a value, label and colour
 * themselves, and what happens on contact. Tests make a gate from a template, initialise it under
 * an inactive holder and then activate it; contact tests also launch a real group from a rig tower
 * and move the gate onto it. Gate values are drawn at random, so tests fix the seed, accept a
 * range or redraw until the wanted value comes up. The template builder is shared with the gate
 * spawner's tests.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.Physics;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class GateTests
{
    static readonly Color Good = new(0f, 1f, 0f), Bad = new(1f, 0f, 0f);

    /// <summary>A gate template with its trigger, two labels, two panels and the good and bad colours.</summary>
    public static T GateTemplate<T>(string description = "grow") where T : BaseGate
    {
        var root = Template.Create(typeof(T).Name);
        root.AddComponent<BoxCollider>().IsTrigger = true;
        var gate = root.AddComponent<T>();
        gate.Description = description;
        gate.DescriptionText = new GameObject("Description", root.Transform).AddComponent<WorldText>();
        gate.ValueDescriptionText = new GameObject("Value", root.Transform).AddComponent<WorldText>();
        gate.Backgrounds = [new GameObject("Left Panel", root.Transform).AddComponent<Rectangle>(), new GameObject("Right Panel", root.Transform).AddComponent<Rectangle>()];
        // The order matters: a good gate paints itself with the first colour and a bad one with
        // the second.
        gate.Colors = [Good, Bad];
        return gate;
    }

    /// <summary>A live gate made the way a gate row makes one: cloned inactive, set up, then activated.</summary>
    static T LiveGate<T>(int reward, bool good, string description = "grow") where T : BaseGate
    {
        var holder = new GameObject("Row Side");
        // The inactive holder keeps the clone from activating on Instantiate, so Init comes first
        // and the labels reflect its values.
        holder.SetActive(false);
        var gate = EngineObject.Instantiate(GateTemplate<T>(description), holder.Transform);
        gate.Init(reward, good);
        holder.SetActive(true);
        return gate;
    }

    /// <summary>
    /// Compares both ends of each panel's fill, so a gate that recoloured just one end would fail.
    /// </summary>
    static void Paints(BaseGate gate, Color color) =>
        Assert.All(gate.Backgrounds, r => Assert.Equal((color, color), (r.FillColorStart, r.FillColorEnd)));

    [Theory]
    [InlineData(true, "x", "Add")]
    [InlineData(false, "-", "Subtract")]
    public void A_multiply_gate_labels_and_colours_itself_by_quality(bool good, string sign, string description)
    {
        using var host = new HeadlessHost();
        var gate = LiveGate<MultiplyGate>(3, good);
        // The count is drawn, so a reward of 3 gives 1 or 2 and the label is checked against the
        // drawn value.
        Assert.InRange(gate.Count, 1, 2);
        Assert.Equal(sign + gate.Count, gate.ValueDescriptionText!.Text);
        Assert.Equal(description, gate.DescriptionText!.Text);
        // The label reads "x" but the operation adds: "x2" turns 3 balls into 5, not 6.
        Assert.Equal(good ? Operation.Add : Operation.Substract, gate.Operation);
        Paints(gate, good ? Good : Bad);
    }

    [Fact]
    public void A_multiply_gate_activated_before_Init_keeps_the_subtract_label()
    {
        using var host = new HeadlessHost();
        // The parent is active, so the clone activates inside Instantiate and writes its label
        // before Init can mark it good.
        var gate = EngineObject.Instantiate(GateTemplate<MultiplyGate>(), new GameObject("Side").Transform);
        gate.Init(2, true);
        Assert.Equal("Subtract", gate.DescriptionText!.Text);
    }

    [Fact]
    public void Size_gates_draw_from_their_tables_and_label_three_times_the_change()
    {
        // A fixed seed makes the draws repeatable, which the exact table below needs: all nine
        // factors must turn up within 80 gates.
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        var labels = new Dictionary<float, string>();
        for (int i = 0; i < 80; i++)
        {
            // Rewards cycle through 2, 3 and 4 while quality alternates, so each of the six
            // pairings comes up at least 13 times.
            var gate = LiveGate<SizeGate>(2 + i % 3, i % 2 == 0);
            labels[gate.Factor] = gate.ValueDescriptionText!.Text;
            Assert.Equal("GROW", gate.DescriptionText!.Text);
            Paints(gate, i % 2 == 0 ? Good : Bad);
        }
        // The label is the change times three: 1.1 is +10%, shown as "+30%", and 0.6 is -40%,
        // shown as "-120%".
        Assert.Equal(new Dictionary<float, string>
        {
            [1.1f] = "+30%", [1.2f] = "+60%", [1.3f] = "+90%", [1.4f] = "+120%", [1.5f] = "+150%",
            [0.6f] = "-120%", [0.7f] = "-90%", [0.8f] = "-60%", [0.9f] = "-30%",
        }, labels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_size_gate_for_a_reward_outside_1_to_4_keeps_factor_1(int reward)
    {
        using var host = new HeadlessHost();
        var gate = LiveGate<SizeGate>(reward, true);
        Assert.Equal(1f, gate.Factor);
        // The sign follows the factor rather than the quality: this gate is good, yet with no
        // change it shows a minus.
        Assert.Equal("-0%", gate.ValueDescriptionText!.Text);
    }

    /// <summary>A live ball group of <paramref name="balls"/> balls, its model placed at the origin.</summary>
    static Bombs Group(int balls)
    {
        var tower = BattleRig.Tower(at: new Vector3(0f, 0f, -20f));
        tower.StartShooting();
        var bombs = tower.CurrentBombs!;
        // Starts at 1 because a launched group already holds its first ball.
        for (int i = 1; i < balls; i++) bombs.AddObject();
        return bombs;
    }

    static void FlyThrough(HeadlessHost host, Bombs bombs, BaseGate gate)
    {
        // Brings the gate to the group instead of flying the group, then allows two frames for the
        // contact to be handled.
        gate.Transform.Position = bombs.Model!.Position;
        host.RunFrames(2);
    }

    /// <summary>
    /// Removal stops at one ball: 2 - 2 leaves 1, and a single ball stays. Adding has plain
    /// arithmetic, 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5, 1)]
    [InlineData(false, 2, 1, 0)]
    [InlineData(false, 1, 1, 0)]
    public void A_multiply_gate_adds_or_removes_its_count_and_only_a_good_one_floats_praise(bool good, int before, int after, int words)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var spawner = BattleRig.Presentation();
        var bombs = Group(before);
        var gate = LiveGate<MultiplyGate>(2, good);
        // The count is 1 or 2 at random, so gates are discarded and redrawn until one has the 2
        // that the expected results assume.
        while (gate.Count != 2)
        {
            EngineObject.Destroy(gate.GameObject);
            gate = LiveGate<MultiplyGate>(2, good);
        }
        host.Step();

        FlyThrough(host, bombs, gate);
        Assert.Equal(after, bombs.Balls.Count);
        Assert.Equal(words, BattleRig.FloatingWords(spawner).Count);
        host.RunSeconds(0.4);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalScale);
    }

    [Fact]
    public void A_good_size_gate_floats_praise_and_resizes_every_ball()
    {
        using var host = new HeadlessHost();
        var spawner = BattleRig.Presentation();
        var bombs = Group(2);
        var gate = LiveGate<SizeGate>(4, true);
        host.Step();
        FlyThrough(host, bombs, gate);
        Assert.Single(BattleRig.FloatingWords(spawner));
        // For example, a factor of 1.5 gives every ball a size of 2 + 0.45 = 2.45.
        Assert.All(bombs.Balls, b => Assert.Equal(2f + 0.3f * gate.Factor, b.Size, 1e-5f));
    }

    [Fact]
    public void A_contact_whose_parent_has_no_ball_group_still_shrinks_the_gate_and_one_without_a_parent_does_nothing()
    {
        using var host = new HeadlessHost();
        var gate = LiveGate<SizeGate>(2, false);
        var loner = new GameObject("Loner");
        loner.AddComponent<Rigidbody>().IsKinematic = true;
        loner.AddComponent<SphereCollider>();
        // The two bodies are 100 apart, so the gate can touch just one at a time.
        loner.Transform.Position = new Vector3(0f, 50f, 0f);
        var child = new GameObject("Child", new GameObject("Parent").Transform);
        child.AddComponent<Rigidbody>().IsKinematic = true;
        child.AddComponent<SphereCollider>();
        child.Transform.Position = new Vector3(0f, -50f, 0f);
        host.Step();

        // The parentless body has to come first: once the gate has shrunk to zero, a contact that
        // does nothing could no longer be told apart.
        gate.Transform.Position = loner.Transform.Position;
        host.RunSeconds(0.4);
        Assert.Equal(Vector3.One, gate.Transform.LocalScale);
        gate.Transform.Position = child.Transform.Position;
        host.RunSeconds(0.4);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalScale);
    }
}
