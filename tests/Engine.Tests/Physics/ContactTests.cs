/*
 * Checks which contacts the physics reports, to which objects and how often. Tests build a scene
 * with PhysicsFixture, put ContactRecorder on the objects that should listen, run frames and then
 * read the recorder's own lists or the shared Journal. Journal lines read as receiver, kind,
 * other, so whole-list comparisons also fix the order of delivery and rule out extra contacts.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using static Skerries.Engine.Tests.Physics.PhysicsFixture;

namespace Skerries.Engine.Tests.Physics;

using Physics = Skerries.Engine.Physics.Physics;

public class ContactTests
{
    /// <summary>
    /// Journal is static and outlives a test, while xUnit makes a new instance of this class for
    /// each test case, so clearing here gives each case an empty journal.
    /// </summary>
    public ContactTests() => ContactRecorder.Journal.Clear();

    static HeadlessHost NewHost() => new(new HeadlessOptions { FrameTime = 0.02f, Seed = 1 });

    /// <summary>
    /// The marker fills z 4.5 to 5.5 and the group travels from 4 - jump / 2 to 4 + jump / 2. A
    /// jump of 3 ends at 5.5, still touching, so it is heard either way. A jump of 8 goes from 0 to
    /// 8 and overlaps at neither end, so it is heard only with continuous collision.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 1)]
    [InlineData(true, 8f, 1)]
    [InlineData(false, 3f, 1)]
    [InlineData(false, 8f, 0)]
    public void A_kinematic_body_with_continuous_collision_moved_clean_over_a_thin_trigger_in_one_step_still_enters_it(bool continuous, float jump, int entries)
    {
        using var host = NewHost();
        var marker = StaticBox(new Vector3(0f, 0f, 5f), new Vector3(40f, 4f, 1f), trigger: true, name: "marker");
        var heard = marker.GameObject.AddComponent<ContactRecorder>();
        var group = new GameObject("group");
        group.Transform.Position = new Vector3(0f, 0f, 5f - 1f - jump / 2f);
        var rb = group.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.ContinuousCollision = continuous;
        var model = new GameObject("model", group.Transform);
        // The collider sits on a child while the body is on the parent, and it is a trigger
        // itself, so this also covers trigger against trigger.
        model.AddComponent<SphereCollider>().IsTrigger = true;
        // Lets the scene settle at the start position and proves that nothing is heard before the
        // jump.
        host.RunFrames(3);
        Assert.Empty(heard.Triggers);

        // From clear before the marker to clear past it (or, for the shorter jump, onto it), in one frame.
        group.Transform.Position += new Vector3(0f, 0f, jump);
        host.RunFrames(3);
        Assert.Equal(entries, heard.Triggers.Count);
    }

    [Fact]
    public void A_kinematic_group_moved_by_its_transform_enters_a_static_trigger_on_every_pass()
    {
        using var host = NewHost();
        var gate = StaticBox(new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.5f), trigger: true, name: "gate");
        gate.GameObject.AddComponent<ContactRecorder>();
        var group = new GameObject("group");
        var rb = group.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        group.AddComponent<ContactRecorder>();
        var model = new GameObject("model", group.Transform);
        model.AddComponent<SphereCollider>();
        model.AddComponent<ContactRecorder>();
        // Scenery that moves through the gate too: static against static reports nothing.
        var rock = StaticBox(new Vector3(0f, 0f, 0f), Vector3.One, name: "rock");
        rock.GameObject.AddComponent<ContactRecorder>();

        // Three passes through the gate at z = 5: 0 to 10, back to 0, and to 10 again, in 50 steps
        // of 0.2 each.
        foreach (float z in new[] { 10f, 0f, 10f })
        {
            float from = group.Transform.Position.Z;
            for (int i = 1; i <= 50; i++)
            {
                group.Transform.Position = new Vector3(0f, 0f, from + (z - from) * i / 50f);
                rock.Transform.Position = group.Transform.Position + new Vector3(0f, 0.5f, 0f);
                host.Step();
            }
        }
        // A pass gives three lines: the gate hears the child that holds the collider, then that
        // child and the body's object each hear the gate.
        Assert.Equal(
            [
                "gate trigger model", "model trigger gate", "group trigger gate",
                "gate trigger model", "model trigger gate", "group trigger gate",
                "gate trigger model", "model trigger gate", "group trigger gate",
            ],
            ContactRecorder.Journal);
    }

    [Fact]
    public void A_collision_names_the_other_object_with_its_layer_tag_body_and_contact()
    {
        using var host = NewHost();
        var sea = Ground("sea");
        sea.GameObject.Layer = 4;
        sea.GameObject.Tag = "Water";
        var seaEar = sea.GameObject.AddComponent<ContactRecorder>();
        var tower = Crate(new Vector3(0f, 0.5f, 0f), "tower");
        tower.GameObject.Layer = 6;
        var ball = Ball(new Vector3(3f, 2f, 0f));
        var ear = ball.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(1);

        // Single also demands that a ball lying on the sea for the rest of the second is not
        // reported again.
        var hit = Assert.Single(ear.Collisions);
        Assert.Equal(4, hit.GameObject.Layer);
        Assert.Equal("Water", hit.GameObject.Tag);
        Assert.Same(sea, hit.Collider);
        // The sea is a bare collider without a body, so the field is null here, while the sea's
        // own report below carries the ball's body.
        Assert.Null(hit.Rigidbody);
        Assert.NotEmpty(hit.Contacts);
        Assert.InRange(hit.Contacts[0].Point.Y, -0.05f, 0.05f);
        Assert.True(hit.Contacts[0].Normal.Y > 0.99f, "the normal points from the sea toward the ball");
        Assert.True(hit.RelativeVelocity.Y < -3f, "the ball was falling onto the sea");

        // Filtered by object because the tower's crate rests on the sea and is reported to it as
        // well.
        var back = Assert.Single(seaEar.Collisions, c => c.GameObject == ball.GameObject);
        Assert.Same(ball, back.Rigidbody);
        // The relative velocity is given from the receiver's side, so its sign is opposite to the
        // one the ball got.
        Assert.True(back.RelativeVelocity.Y > 3f);

        // Thrown against the tower, the ball names layer 6.
        ball.Transform.Position = new Vector3(3f, 0.5f, 0f);
        ball.Velocity = new Vector3(-8f, 0f, 0f);
        // At 8 m/s half a second allows up to 4 m of travel, more than the 3 m between the
        // centres.
        host.RunSeconds(0.5);
        Assert.Contains(ear.Collisions, c => c.GameObject.Layer == 6 && c.GameObject.Name == "tower");
    }

    [Fact]
    public void Contacts_reach_an_object_whose_destroy_is_pending_and_the_body_object_of_a_child_collider()
    {
        using var host = NewHost();
        Ground();
        var ball = new GameObject("ball");
        // Slightly sunk into the ground, so that contact comes in the first step, the only one the
        // ball lives through.
        ball.Transform.Position = new Vector3(0f, 0.49f, 0f);
        ball.AddComponent<Rigidbody>();
        var shell = new GameObject("shell", ball.Transform);
        shell.AddComponent<SphereCollider>();
        shell.AddComponent<ContactRecorder>();
        ball.AddComponent<ContactRecorder>();
        // Marks the ball before the step: contacts must still be delivered during that step, to
        // the collider's object first and then to the body's, and the ball is gone after it.
        EngineObject.Destroy(ball);
        host.Step();
        Assert.Equal(["shell collision ground", "ball collision ground"], ContactRecorder.Journal);
        Assert.False(ball.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_collider_collides_with_nothing_until_enabled_again(bool trigger)
    {
        using var host = NewHost();
        var floor = StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), trigger, "floor");
        floor.GameObject.AddComponent<ContactRecorder>();
        floor.Enabled = false;
        var first = Ball(new Vector3(0f, 2f, 0f), name: "first");
        host.RunSeconds(1.5);
        Assert.True(first.Transform.Position.Y < -2f);
        Assert.False(Physics.Raycast(new Vector3(5f, 5f, 5f), -Vector3.UnitY, out _, 20f, Physics.AllLayers));
        Assert.Empty(ContactRecorder.Journal);

        // The first ball is already below the floor by now, so the journal may name only the
        // second.
        floor.Enabled = true;
        Ball(new Vector3(5f, 2f, 0f), name: "second");
        host.RunSeconds(1.5);
        Assert.Equal([trigger ? "floor trigger second" : "floor collision second"], ContactRecorder.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layer_matrix_decides_whether_two_layers_meet(bool collide)
    {
        using var host = NewHost();
        // Set as (3, 5) and read back below as (5, 3): the pair has no order. Layer numbers end at
        // 31, so 32 throws.
        Physics.Settings.SetLayerCollision(3, 5, collide);
        var ground = Ground();
        ground.GameObject.Layer = 5;
        var debris = Crate(new Vector3(0f, 2f, 0f));
        debris.GameObject.Layer = 3;
        // A control on layer 4: it must land whatever the setting for 3 and 5, and stands 3 m away
        // so that the crates don't touch.
        var other = Crate(new Vector3(3f, 2f, 0f));
        other.GameObject.Layer = 4;
        host.RunSeconds(1.5);
        Assert.Equal(collide, debris.Transform.Position.Y > 0f);
        Assert.True(other.Transform.Position.Y > 0f);
        Assert.Equal(collide, Physics.Settings.GetLayerCollision(5, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.Settings.SetLayerCollision(32, 0, true));
    }

    [Fact]
    public void A_ball_resting_in_a_trigger_enters_once_and_leaves_no_false_exit_while_asleep()
    {
        using var host = NewHost();
        Ground();
        var zone = StaticBox(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true, name: "zone");
        zone.GameObject.AddComponent<ContactRecorder>();
        var ball = Ball(new Vector3(0f, 4f, 0f));
        host.RunSeconds(4);
        Assert.True(ball.IsSleeping);
        // The recorder logs enters only, so a contact lost when the ball falls asleep and found
        // again would show as a second line.
        Assert.Equal(["zone trigger ball"], ContactRecorder.Journal);
    }
}
