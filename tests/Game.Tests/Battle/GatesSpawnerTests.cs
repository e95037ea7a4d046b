/*
 * Follows the gate spawner from a launch to a clear. The tests raise the player tower's static
 * events themselves, with the reward as argument, then step the host and compare the rows and the
 * slow-down marker with the expected timing and spacing. The spawner must be live before an event
 * is raised, since invoking a delegate without subscribers would throw.
 */
using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Game.Tests.Battle;

public class GatesSpawnerTests
{
    const float Offset = 30f;

    static GatesSpawner Spawner(out GameObject marker)
    {
        var row = Template.Create("Gate Row");
        var position = row.AddComponent<GatePosition>();
        position.Left = new GameObject("Left", row.Transform).Transform;
        position.Right = new GameObject("Right", row.Transform).Transform;

        var go = new GameObject("Gates");
        // Inactive until the templates, marker and offset are set, so activation finds them in
        // place.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 0f, 40f);
        var spawner = go.AddComponent<GatesSpawner>();
        marker = new GameObject("Slow-down Marker", go.Transform) { Tag = BattleTags.GateSlower };
        spawner.GateSlower = marker;
        spawner.AllGates = [GateTests.GateTemplate<MultiplyGate>(), GateTests.GateTemplate<SizeGate>()];
        spawner.GatePositionTemplate = position;
        spawner.OffsetMax = Offset;
        go.SetActive(true);
        return spawner;
    }

    [Fact]
    public void Reward_4_spawns_four_rows_0_3_s_apart_from_1_s_and_places_the_marker_after_them()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var spawner = Spawner(out var marker);
        PlayerTower.OnPlayerBallLaunched!(4);
        var created = new List<float>();
        // Negative means the marker has not moved yet, so only its first move is timed.
        float markerMoved = -1f;
        while (Time.TimeSinceStart < 3f)
        {
            host.Step();
            while (created.Count < spawner.Rows.Count) created.Add(Time.TimeSinceStart);
            if (markerMoved < 0f && marker.Transform.LocalPosition != Vector3.Zero) markerMoved = Time.TimeSinceStart;
        }
        Assert.Equal([1.0f, 1.3f, 1.6f, 1.9f], created.ConvertAll(t => MathF.Round(t, 2)));
        // One more 0.3 s interval after the last row at 1.9 s; the tolerance is just over one 0.05
        // s frame.
        Assert.Equal(2.2f, markerMoved, 0.06f);
        // With four rows this is 4 × 30 - 25 = 95, which is 5 beyond the last row at 90.
        Assert.Equal(new Vector3(0f, 0f, 4 * Offset - 25f), marker.Transform.LocalPosition);
        for (int i = 0; i < 4; i++)
        {
            var row = spawner.Rows[i];
            Assert.Equal(new Vector3(0f, 0f, Offset * i), row.Transform.LocalPosition);
            Assert.True(row.GameObject.ActiveSelf);
            var gates = new List<BaseGate>();
            row.GameObject.GetComponentsInChildren(gates, includeInactive: true);
            Assert.Equal(2, gates.Count);
        }
        // The first row has slid in and sways between its slide-in end and the far end.
        float leftX = spawner.Rows[0].Left!.Position.X;
        // The bounds are 4.5 and 8 with 0.001 of slack for rounding, mirrored for the right side.
        Assert.InRange(leftX, -8.001f, -4.499f);
        Assert.InRange(spawner.Rows[0].Right!.Position.X, 4.499f, 8.001f);
    }

    [Fact]
    public void Reward_0_only_moves_the_marker_and_a_clear_restarts_the_rows_at_zero()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var spawner = Spawner(out var marker);
        PlayerTower.OnPlayerBallLaunched!(0);
        host.RunSeconds(1.1);
        Assert.Empty(spawner.Rows);
        Assert.Equal(new Vector3(0f, 0f, -25f), marker.Transform.LocalPosition);

        PlayerTower.OnPlayerBallLaunched!(2);
        // Long enough for both rows, due at 1.0 s and 1.3 s.
        host.RunSeconds(1.5);
        var first = spawner.Rows[0];
        PlayerTower.OnPlayerFinished!();
        host.Step();
        Assert.Empty(spawner.Rows);
        // The rows must be destroyed, not merely dropped from the list.
        Assert.False(first.Exists());

        PlayerTower.OnPlayerBallLaunched!(3);
        host.RunSeconds(2);
        // Had the row index carried on after the clear, these would start at 60 instead of 0.
        Assert.Equal([0f, Offset, 2 * Offset], spawner.Rows.Select(r => r.Transform.LocalPosition.Z));
    }
}
