/*
 * Checks how towers and props are built from fragments and how those fragments come loose. Each
 * test opens a headless host, builds a body through FractureBuilder and then acts on it by
 * releasing, activating, blasting or destroying. The outcome is read from the fragment list, the
 * fragments' simulation types and CountLoose. Time moves only when a test steps the host, at 0.02
 * s a frame.
 */
using System.Numerics;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Fracture;

public class FractureTests
{
    /// <summary>
    /// 5 / 0.5 gives 10 rings of 12 bricks, the 120 fragments that later tests count on. Cases that
    /// need other sizes take a changed copy through a with expression.
    /// </summary>
    static readonly TowerShape Tower = new() { Radius = 1.5f, Height = 5f, BricksPerRing = 12, BrickHeight = 0.5f };

    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });

    /// <summary>
    /// Height 5.2 over 0.5 is 10.4 rings and still gives 10 × 12 = 120, so a part ring is dropped.
    /// Height 0.2 would give no ring at all, yet 6 bricks are expected: one ring is the least a
    /// tower gets.
    /// </summary>
    [Theory]
    // height, brick height, bricks per ring: the tower holds whole rings only.
    [InlineData(5f, 0.5f, 12, 120)]
    [InlineData(5.2f, 0.5f, 12, 120)]
    [InlineData(3f, 1f, 8, 24)]
    [InlineData(0.2f, 0.5f, 6, 6)]
    public void A_built_tower_holds_rings_times_bricks_fragments_all_in_place(float height, float brickHeight, int bricks, int expected)
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower with { Height = height, BrickHeight = brickHeight, BricksPerRing = bricks });
        Assert.Equal(expected, body.Fragments.Count);
        Assert.All(body.Fragments, f => Assert.Equal(SimulationType.Inactive, f.Type));
        Assert.Equal(0, body.CountLoose());
    }

    [Fact]
    public void Bricks_of_a_ring_do_not_overlap_and_stand_on_the_owner_s_origin()
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        var a = body.Fragments[0];
        // Relies on build order: fragments 0 and 1 must be neighbours in the same ring, with b on
        // the +X side of a.
        var b = body.Fragments[1];
        // Inner corners of neighbouring bricks must stay apart.
        var cornerA = a.Transform.TransformPoint(new Vector3(a.Size.X / 2, 0, -a.Size.Z / 2));
        var cornerB = b.Transform.TransformPoint(new Vector3(-b.Size.X / 2, 0, -b.Size.Z / 2));
        Assert.True(Vector3.Distance(cornerA, cornerB) > 0.005f);
        float lowest = float.MaxValue;
        // Position is the brick's centre, so half its height is taken off to reach the bottom
        // face.
        foreach (var f in body.Fragments) lowest = MathF.Min(lowest, f.Transform.Position.Y - f.Size.Y / 2);
        Assert.InRange(lowest, 0f, 0.02f);
    }

    [Fact]
    public void A_tower_made_by_content_has_its_fragment_list_from_creation_and_initialising_again_changes_nothing()
    {
        using var host = Host();
        var template = Template.Create("tower");
        FractureBuilder.BuildTower(template, Tower);
        var tower = EngineObject.Instantiate(template);
        var body = tower.GetComponent<FracturedBody>()!;
        Assert.Equal(120, body.Fragments.Count);

        body.Fragments[3].Release();
        body.Fragments[7].Release();
        // Two released bricks must survive this: a list filled twice would show 240 fragments, and
        // a reset would bring the loose count back to 0.
        body.Initialise();
        body.Initialise();
        Assert.Equal(120, body.Fragments.Count);
        Assert.Equal(2, body.CountLoose());
        Assert.Equal(SimulationType.Dynamic, body.Fragments[3].Type);
    }

    /// <summary>
    /// With the connectivity check the lowest 12 of 120 bricks stay, leaving 108 loose. Their
    /// centres lie near y = 0.25 and the next ring's near 0.75, so 0.5 tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 108)]   // the ground ring stays standing
    public void Activation_frees_the_body(bool connectivityCheck, int loose)
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        body.Activate(connectivityCheck);
        Assert.Equal(loose, body.CountLoose());
        if (connectivityCheck)
            foreach (var f in body.Fragments)
                Assert.Equal(f.Transform.Position.Y < 0.5f, f.InPlace);
    }

    [Fact]
    public void A_blast_frees_exactly_the_in_place_fragments_within_its_radius()
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        body.Fragments[0].Type = SimulationType.Kinematic;   // anchored: blasts leave it
        var center = new Vector3(1.8f, 1.2f, 0.4f);
        var ball = new GameObject("ball");
        ball.Transform.Position = center;
        var blast = ball.AddComponent<Blast>();
        blast.Radius = 3f;

        // A zero delay acts within the call, so no frame is run before the checks.
        blast.Explode(0f);

        int freed = 0;
        foreach (var f in body.Fragments)
        {
            // Reach is measured to the fragment's centre, with the radius itself included. The
            // kinematic brick is left out by hand since it may lie in range.
            bool within = Vector3.Distance(f.Transform.Position, center) <= 3f && f != body.Fragments[0];
            Assert.Equal(within, f.Type == SimulationType.Dynamic);
            if (within) freed++;
        }
        // Keeps the loop from passing on a blast that reached nothing or the whole tower.
        Assert.InRange(freed, 20, 80);
        Assert.Equal(freed, body.CountLoose());
    }

    [Fact]
    public void A_delayed_blast_waits_its_delay_and_a_hidden_body_is_out_of_reach()
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        var hidden = FractureBuilder.BuildTower(new GameObject("hidden"), Tower);
        hidden.GameObject.SetActive(false);
        var blast = new GameObject("bomb").AddComponent<Blast>();
        // From the origin the farthest brick is a little over 5 away, so radius 10 covers both
        // towers, which stand in the same place.
        blast.Radius = 10f;

        blast.Explode(0.1f);
        // Four frames make 0.08 s, short of the 0.1 s delay; two more make 0.12 s, past it.
        host.RunFrames(4);
        Assert.Equal(0, body.CountLoose());
        host.RunFrames(2);
        Assert.Equal(120, body.CountLoose());
        Assert.Equal(0, hidden.CountLoose());
        Assert.Throws<ArgumentOutOfRangeException>(() => blast.Explode(-1f));
    }

    [Fact]
    public void A_destroyed_fragment_leaves_the_list()
    {
        using var host = Host();
        var body = FractureBuilder.BuildTower(new GameObject("tower"), Tower);
        var gone = body.Fragments[5];
        gone.Release();
        EngineObject.Destroy(gone.GameObject);
        // Destroy only marks the object; the step carries it out and takes the fragment off the
        // list, and its loose state no longer counts.
        host.Step();
        Assert.Equal(119, body.Fragments.Count);
        Assert.DoesNotContain(gone, body.Fragments);
        Assert.Equal(0, body.CountLoose());
    }

    [Fact]
    public void A_prop_is_cut_into_its_grid_of_pieces()
    {
        using var host = Host();
        var body = FractureBuilder.BuildProp(new GameObject("crate") { Layer = 3 }, new PropShape { Pieces = new(2, 3, 2), Mass = 6f });
        Assert.Equal(12, body.Fragments.Count);
        Assert.All(body.Fragments, f => Assert.Equal(3, f.GameObject.Layer));
        // The mass is shared out evenly: 6 over 2 × 3 × 2 = 12 pieces is 0.5 each.
        Assert.Equal(0.5f, body.Fragments[0].Mass, 5);
        Assert.Throws<ArgumentException>(() => FractureBuilder.BuildProp(new GameObject("bad"), new PropShape { Pieces = new(0, 1, 1) }));
    }
}
