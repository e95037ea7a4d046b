/*
 * Drives rigid bodies through a headless host and checks where they come to rest, how fast they
 * move and when they sleep. Each test creates its own host first, builds a scene with the helpers
 * imported from PhysicsFixture, advances simulated time with Step, RunFrames, RunSeconds or
 * RunUntil, and then reads the transform, the body or a downward raycast. The ranges in the
 * assertions come from hand-worked mechanics for shapes of about one metre, so a change to
 * gravity, frame time or the fixture's sizes shifts them.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

using Physics = Skerries.Engine.Physics.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// A frame of 0.02 s makes 50 steps per simulated second, and the worked numbers below depend
    /// on it: RunSeconds(0.5) covers 25 steps.
    /// </summary>
    static HeadlessHost NewHost() => new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });

    [Fact]
    public void A_sphere_falls_freely_then_lands_on_the_ground_and_sleeps()
    {
        using var host = NewHost();
        Ground();
        var ball = Ball(new Vector3(0f, 5f, 0f));
        // In 0.5 s the ball drops 0.5 · 9.81 · 0.25 ≈ 1.23 m to about 3.77 m, still well clear of
        // the ground.
        host.RunSeconds(0.5);
        // Free fall without drag: 5 − g t²/2, within the integrator's one-step error.
        Assert.InRange(ball.Transform.Position.Y, 5f - 0.5f * 9.81f * 0.25f - 0.1f, 5f - 0.5f * 9.81f * 0.25f + 0.1f);
        host.RunSeconds(4);
        // A ball of radius 0.5 rests with its centre near 0.5; the range leaves 3 cm for sinking
        // into the contact and 1 cm above it.
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(ball.Position, ball.Transform.Position);
        Assert.True(ball.IsSleeping);
    }

    [Fact]
    public void Ten_boxes_stacked_on_each_other_stand_and_fall_asleep()
    {
        using var host = NewHost();
        Ground();
        var crates = new List<Rigidbody>();
        // Centres lie 1 m apart, so neighbours start in contact. The term i % 3 shifts crates
        // sideways by 0, 1 or 2 cm, which makes the stack slightly uneven; crate 9 gets no shift.
        for (int i = 0; i < 10; i++) crates.Add(Crate(new Vector3(0.01f * (i % 3), 0.5f + i, 0f), $"crate {i}"));
        Assert.True(host.RunUntil(() => crates.TrueForAll(c => c.IsSleeping), 6), "the stack never fell asleep");
        var top = crates[^1].Transform.Position;
        // The top crate starts at 0.5 + 9 = 9.5 m, so the stack may settle by at most 0.2 m in
        // all.
        Assert.InRange(top.Y, 9.3f, 9.5f);
        Assert.InRange(MathF.Abs(top.X), 0f, 0.1f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_falls_from_rest_once_dynamic()
    {
        using var host = NewHost();
        var ball = Ball(new Vector3(0f, 10f, 0f));
        ball.IsKinematic = true;
        host.RunSeconds(0.5);
        Assert.Equal(10f, ball.Transform.Position.Y, 4);

        ball.Transform.Position = new Vector3(1f, 10f, 0f);
        // The body reports the new place before any step has run, so code that moves a transform
        // can read the body straight away.
        Assert.Equal(new Vector3(1f, 10f, 0f), ball.Position);
        host.Step();
        Assert.Equal(new Vector3(1f, 10f, 0f), ball.Transform.Position);
        // A kinematic body's velocity is derived from its move: 1 m within one 0.02 s step is 50
        // m/s.
        Assert.Equal(50f, ball.Velocity.X, 2);

        ball.IsKinematic = false;
        // Leaving kinematic must drop that derived 50 m/s. If it were kept, the ball would fly
        // some 25 m along X in the next half second, which the check on X would catch.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        host.RunSeconds(0.5);
        Assert.Equal(1f, ball.Transform.Position.X, 3);
        // Half a second of fall from rest takes about 1.23 m off the height of 10 m, leaving
        // roughly 8.8 m.
        Assert.True(ball.Transform.Position.Y < 9f, "a dynamic body falls");

        ball.IsKinematic = true;
        // Read after the switch, while the ball had still been falling: turning kinematic has to
        // stop it at this height.
        float y = ball.Transform.Position.Y;
        host.RunSeconds(0.5);
        Assert.Equal(y, ball.Transform.Position.Y, 4);
    }

    /// <summary>
    /// A 1 m crate rests near 0.49 m on the ground, and 1 m higher on a kinematic crate that itself
    /// stands on the ground.
    /// </summary>
    [Theory]
    [InlineData(false, 0.49f)]
    [InlineData(true, 1.49f)]
    public void A_kinematic_crate_turned_dynamic_rests_on_what_it_already_touched(bool onKinematicCrate, float restingY)
    {
        // Pairs of bodies that are not dynamic are not kept; the crate must find what it touches when it turns dynamic.
        using var host = NewHost();
        Ground();
        if (onKinematicCrate) Crate(new Vector3(0f, 0.5f, 0f), "below").IsKinematic = true;
        // Adding 0.01 puts the centre at 0.5 or 1.5 m, so the crate's underside just meets the
        // surface below and the contact exists before the crate turns dynamic.
        var crate = Crate(new Vector3(0f, restingY + 0.01f, 0f));
        crate.IsKinematic = true;
        host.RunSeconds(0.5);

        crate.IsKinematic = false;
        // A crate that missed its support would drop almost 5 m in this second, far outside the 2
        // cm range below.
        host.RunSeconds(1);
        Assert.InRange(crate.Transform.Position.Y, restingY - 0.02f, restingY + 0.02f);
    }

    /// <summary>
    /// VelocityChange ignores mass, so 10 stays 10 for 0.5 kg and 20 kg alike. Impulse divides by
    /// mass: 10 / 4 = 2.5. Force also scales with the step: 100 / 2 · 0.02 = 1. Acceleration leaves
    /// mass out: 50 · 0.02 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 0.5f, 10f, 10f)]
    [InlineData(ForceMode.VelocityChange, 20f, 10f, 10f)]
    [InlineData(ForceMode.Impulse, 4f, 10f, 2.5f)]
    [InlineData(ForceMode.Force, 2f, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 5f, 50f, 1f)]
    public void Pushes_change_velocity_by_mode_and_mass(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        using var host = NewHost();
        var ball = Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.Mass = mass;
        host.Step();
        ball.AddForce(new Vector3(0f, 0f, amount), mode);
        // Three frames follow a single push, so a force that stayed on after its first step would
        // show as 3 m/s instead of 1.
        host.RunFrames(3);
        Assert.Equal(expectedSpeed, ball.Velocity.Z, 3);
    }

    [Fact]
    public void A_velocity_change_right_after_leaving_kinematic_sets_the_launch_speed()
    {
        using var host = NewHost();
        var ball = Ball(new Vector3(0f, 20f, 0f));
        ball.IsKinematic = true;
        host.RunFrames(5);
        ball.IsKinematic = false;
        // No step runs between the switch and the push, so the clearing of velocity on leaving
        // kinematic must not swallow a push made right after it.
        ball.AddForce(new Vector3(0f, 0f, 10f), ForceMode.VelocityChange);
        host.RunSeconds(1);
        Assert.Equal(10f, ball.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_loose_body_keeps_its_world_place_when_its_parent_moves()
    {
        using var host = NewHost();
        Ground();
        var island = new GameObject("island");
        var crate = Crate(new Vector3(2f, 0.5f, 0f));
        crate.Transform.SetParent(island.Transform);
        host.RunSeconds(2);
        var rest = crate.Transform.Position;
        // The crate is a child of the island but simulated in world space. If it followed its
        // parent it would move 1 m, against the 2 cm allowed below.
        island.Transform.Position = new Vector3(0f, 0f, 1f);
        host.RunFrames(3);
        Assert.True(Vector3.Distance(rest, crate.Transform.Position) < 0.02f, $"{rest} → {crate.Transform.Position}");
    }

    [Fact]
    public void Colliders_on_child_objects_move_with_the_rigid_body_above_them()
    {
        using var host = NewHost();
        Ground();
        var root = new GameObject("dumbbell");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        foreach (float x in new[] { -1f, 1f })
        {
            var end = new GameObject("end", root.Transform);
            end.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<SphereCollider>().Radius = 0.5f;
            // The collider finds the body on its ancestor as soon as it is added, without a step
            // in between.
            Assert.Same(rb, end.GetComponent<SphereCollider>()!.AttachedRigidbody);
        }
        // One body is the ground and the other the dumbbell: both end spheres share the root's
        // body instead of getting one each.
        Assert.Equal(2, host.Runtime.GetSystem<PhysicsWorld>().BodyCount);
        host.RunSeconds(3);
        // The spheres sit level with the root, so the root rests at their radius, near 0.5 m.
        Assert.InRange(root.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(rb, hit.Rigidbody);
    }

    [Fact]
    public void Disabling_a_rigid_body_leaves_its_colliders_as_static_geometry_until_it_is_enabled_again()
    {
        using var host = NewHost();
        Ground();
        var ball = Ball(new Vector3(0f, 5f, 0f));
        host.RunSeconds(0.3);
        ball.Enabled = false;
        float y = ball.Transform.Position.Y;
        host.RunSeconds(0.5);
        // Compared without tolerance, since a disabled body must not move at all.
        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        // The ray still hits the sphere, but the hit names no rigid body while that component is
        // disabled.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(y + 0.5f, hit.Point.Y, 3);

        ball.Enabled = true;
        host.RunSeconds(2);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_block_grown_by_its_scale_lifts_a_ball_it_did_not_touch_before(bool kinematicAndMoving)
    {
        using var host = NewHost();
        // The ball rests on two rails, clear of the block between them until the block grows.
        StaticBox(new Vector3(-0.6f, 1.6f, 0f), new Vector3(0.4f, 0.2f, 2f), name: "left rail");
        StaticBox(new Vector3(0.6f, 1.6f, 0f), new Vector3(0.4f, 0.2f, 2f), name: "right rail");
        // The rails' inner edges are at x = ±0.4 and their tops at 1.7 m. A ball of radius 0.5
        // sits √(0.25 − 0.16) = 0.3 m above those edges, at about 2.0 m, with its bottom at 1.5 m
        // and the block's top at 1.0 m.
        var ball = Ball(new Vector3(0f, 2.05f, 0f));
        var block = StaticBox(new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f), name: "block");
        if (kinematicAndMoving) block.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        host.RunSeconds(1);
        Assert.InRange(ball.Transform.Position.Y, 1.95f, 2.05f);

        for (int i = 1; i <= 10; i++)
        {
            // Moving 1 mm per step combines a change of place with a change of scale; after 1 cm
            // the 0.6 m wide block still clears both rails.
            if (kinematicAndMoving) block.Transform.Position = new Vector3(0.001f * i, 0.5f, 0f);
            // The block grows about its centre at 0.5 m. At i = 10 the scale is 3.4, so its top is
            // at 0.5 + 1.7 = 2.2 m and the ball on it near 2.7 m.
            block.Transform.LocalScale = new Vector3(1f, 1f + 0.24f * i, 1f);
            host.Step();
        }
        host.RunSeconds(0.5);
        // The block's top is now at 2.2 m.
        Assert.True(ball.Transform.Position.Y > 2.5f, $"the ball stayed at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void A_collider_follows_its_object_scale_and_its_own_settings()
    {
        using var host = NewHost();
        var go = new GameObject("marker");
        var sphere = go.AddComponent<SphereCollider>();
        // A miss gives NaN, which fails the comparisons below instead of passing as a height.
        float Top() => Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit) ? hit.Point.Y : float.NaN;
        Assert.Equal(0.5f, Top(), 3);
        // Radius and Center show up in the next raycast without a step; the scale change further
        // down is followed by one.
        sphere.Radius = 1f;
        Assert.Equal(1f, Top(), 3);
        sphere.Center = new Vector3(0f, 1f, 0f);
        Assert.Equal(2f, Top(), 3);
        go.Transform.LocalScale = new Vector3(2f);
        host.Step();
        // The scale applies to the offset and the radius alike: 2 · 1 + 2 · 1 = 4.
        Assert.Equal(4f, Top(), 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider>().Size = new Vector3(1f, -1f, 1f));
    }
}
