/*
 * Runs fractured towers through real physics steps and checks when their bricks are held and when
 * they come loose. Each test builds the same tower on a ground plane, takes brick positions as a
 * snapshot, then disturbs it by moving, blasting, striking or activating it. A brick that is in
 * place is kinematic and follows the tower; a freed one moves as a dynamic body. Frames of 0.02 s
 * and a fixed seed keep the runs comparable.
 */
using System.Numerics;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Engine.Tests.Physics;

namespace Skerries.Engine.Tests.Fracture;

public class FracturePhysicsTests
{
    /// <summary>
    /// A height of 5 in bricks of 0.5 makes 10 rings, and 12 bricks per ring give the 120 fragments
    /// counted further down.
    /// </summary>
    static readonly TowerShape Tower = new() { Radius = 1.5f, Height = 5f, BricksPerRing = 12, BrickHeight = 0.5f };

    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });

    static FracturedBody StandingTower()
    {
        PhysicsFixture.Ground();
        return FractureBuilder.BuildTower(new GameObject("tower"), Tower);
    }

    /// <summary>
    /// Copies the positions in fragment order, so two snapshots can be compared index by index.
    /// </summary>
    static Vector3[] Poses(FracturedBody body)
    {
        var poses = new Vector3[body.Fragments.Count];
        for (int i = 0; i < poses.Length; i++) poses[i] = body.Fragments[i].Transform.Position;
        return poses;
    }

    [Fact]
    public void In_place_fragments_hold_their_stacked_pose_and_move_with_their_tower()
    {
        using var host = Host();
        var body = StandingTower();
        var start = Poses(body);
        host.RunSeconds(2f);
        // Compared exactly, without tolerance: held bricks must not drift at all in two seconds.
        Assert.Equal(start, Poses(body));
        Assert.All(body.Fragments, f => Assert.True(f.GetComponent<Rigidbody>()!.IsKinematic));

        body.Transform.Position += new Vector3(3f, 0f, 0f);
        // Moving the parent has to carry the kinematic bricks along, so they are checked after
        // physics has run and not only straight after the assignment.
        host.RunFrames(2);
        var moved = Poses(body);
        for (int i = 0; i < moved.Length; i++) Assert.Equal(start[i] + new Vector3(3f, 0f, 0f), moved[i]);
    }

    [Fact]
    public void A_blast_of_radius_3_frees_the_fragments_within_it_and_pushes_them_and_other_dynamic_bodies_outward()
    {
        using var host = Host();
        var body = StandingTower();
        // About 1.12 m from the blast centre, well inside the radius of 3, while the far ball is
        // over 8 m away and must stay at rest.
        var near = PhysicsFixture.Ball(new Vector3(-0.5f, 1.5f, -1.5f), name: "near ball");
        var far = PhysicsFixture.Ball(new Vector3(8f, 0.5f, 0f), name: "far ball");
        host.Step();
        var center = new Vector3(0f, 1.5f, -2.5f);
        var bomb = new GameObject("bomb");
        bomb.Transform.Position = center;
        var blast = bomb.AddComponent<Blast>();
        blast.Radius = 3f;
        blast.Strength = 10f;
        // Without an upward part, the direction of the push can be judged by its dot product with
        // the offset from the centre.
        blast.UpwardModifier = 0f;

        blast.Explode(0f);

        foreach (var f in body.Fragments)
        {
            var offset = f.Transform.Position - center;
            // Checked both ways: each brick within 3 m, the limit included, must be free, and each
            // one beyond it must still be held.
            Assert.Equal(offset.Length() <= 3f, !f.InPlace);
            if (!f.InPlace) Assert.True(Vector3.Dot(f.GetComponent<Rigidbody>()!.Velocity, offset) > 0f, $"{f.Name} was not pushed outward");
        }
        Assert.True(Vector3.Dot(near.Velocity, near.Position - center) > 0f);
        Assert.Equal(Vector3.Zero, far.Velocity);

        host.RunFrames(10);
        foreach (var f in body.Fragments)
            if (!f.InPlace) Assert.True(Vector3.Distance(f.Transform.Position, center) > 0.1f);
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(1f, false)]
    public void A_dynamic_body_striking_a_fragment_frees_it_only_when_faster_than_the_break_speed(float speed, bool freed)
    {
        using var host = Host();
        var body = StandingTower();
        body.BreakSpeed = 4f;
        // Fragments are stored ring by ring from 0, so ring 2 starts at index 2 × 12 = 24.
        var target = body.Fragments[2 * 12];   // ring 2, facing +z
        var ball = PhysicsFixture.Ball(target.Transform.Position + new Vector3(0f, 0f, 1.2f));
        // Keeps the ball on a level path to the chosen brick instead of dropping to one below.
        ball.UseGravity = false;
        host.Step();
        ball.Velocity = new Vector3(0f, 0f, -speed);
        host.RunFrames(20);
        Assert.Equal(freed, !target.InPlace);
        // The count covers the whole tower, so a hit must free the struck brick alone and leave
        // its neighbours held.
        Assert.Equal(freed ? 1 : 0, body.CountLoose());
    }

    [Fact]
    public void An_activated_tower_falls_apart()
    {
        using var host = Host();
        var body = StandingTower();
        host.Step();
        var start = Poses(body);
        body.Activate(false);
        host.RunSeconds(3f);
        Assert.Equal(120, body.CountLoose());
        var end = Poses(body);
        int fallen = 0;
        for (int i = 0; i < end.Length; i++) if (Vector3.Distance(start[i], end[i]) > 1f) fallen++;
        // Half the bricks is a loose limit, as bricks of the lowest rings have little room to
        // fall.
        Assert.True(fallen >= 60, $"only {fallen} of 120 bricks moved a metre");
        float top = 0f;
        foreach (var p in end) top = MathF.Max(top, p.Y);
        // The tower began 5 m high, so 3.25 m means roughly the upper third has come down.
        Assert.True(top < 3.25f, $"the top third still stands: a brick at {top} m");
    }
}
