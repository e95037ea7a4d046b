/*
 * Checks how CameraBrain picks a virtual camera and drives the real camera from it: by priority,
 * with blends, targets and screen shake. Each test builds a brain and some virtual cameras in a
 * headless host, changes something, steps the host and reads the brain's transform. Changes are
 * looked at only after a step, since the brain updates with the frames. Frames last 0.02 s, so the
 * durations below translate into exact frame counts.
 */
using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Cameras;

public class CameraBrainTests
{
    /// <summary>
    /// Only CameraBrain is added by hand; the tests later read a Camera from the same object.
    /// </summary>
    static CameraBrain Brain(float blendTime)
    {
        var brain = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<CameraBrain>();
        brain.BlendTime = blendTime;
        return brain;
    }

    /// <summary>
    /// Setting the priority also counts for ties, so the order in which cameras are created and
    /// changed matters to the tests.
    /// </summary>
    static VirtualCamera Virtual(string name, Vector3 position, int priority, float fov = 60f)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Transform.Position = position;
        camera.Priority = priority;
        camera.FieldOfView = fov;
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_highest_priority_goes_live_and_ties_go_to_the_latest_prioritised_or_enabled()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var brain = Brain(blendTime: 0f);
        var a = Virtual("a", new Vector3(1, 0, 0), 10);
        var b = Virtual("b", new Vector3(2, 0, 0), 9);
        var disabled = Virtual("disabled", new Vector3(3, 0, 0), 50);
        // Priority 50 would beat the others, so this camera shows that disabled ones are passed
        // over.
        disabled.Enabled = false;

        host.Step();
        Assert.Same(a, brain.LiveCamera);
        Near(a.Transform.Position, brain.Transform.Position);

        // This makes a tie at 10, and b wins because its priority was set last.
        b.Priority = 10;
        host.Step();
        Assert.Same(b, brain.LiveCamera);

        a.Enabled = false;
        host.Step();
        Assert.Same(b, brain.LiveCamera);
        // Enabling a again puts it ahead in the tie, though its priority is still 10.
        a.Enabled = true;
        host.Step();
        Assert.Same(a, brain.LiveCamera);
        Assert.Equal(10, a.Priority);

        // The value does not change, yet assigning it again is enough to put b back in front.
        b.Priority = 10;
        host.Step();
        Assert.Same(b, brain.LiveCamera);
        Near(b.Transform.Position, brain.Transform.Position);
    }

    [Fact]
    public void A_switch_blends_position_rotation_and_field_of_view_with_an_in_out_ease()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var brain = Brain(blendTime: 1f);
        var a = Virtual("a", Vector3.Zero, 10, fov: 40f);
        var b = Virtual("b", new Vector3(10, 0, 0), 9, fov: 80f);
        b.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.Step();
        Near(Vector3.Zero, brain.Transform.Position);

        b.Priority = 11;
        host.Step();
        Assert.True(brain.IsBlending);
        // The frame of the switch is the start of the blend, so the view has not moved yet.
        Near(Vector3.Zero, brain.Transform.Position);
        host.RunSeconds(0.1);
        // After a tenth of the blend a linear move would be at x = 1. The ease starts slowly and
        // must be well behind that.
        Assert.InRange(brain.Transform.Position.X, 0.1f, 0.4f);
        host.RunSeconds(0.4);
        // Halfway through, the ease is symmetrical: 5 of 10 units, 60 between the fields of view
        // 40 and 80, and 45 of 90 degrees.
        Near(new Vector3(5, 0, 0), brain.Transform.Position, 0.01f);
        Assert.Equal(60f, brain.GetComponent<Camera>()!.FieldOfView, 1);
        // The angle between the view direction and +z, where camera a looked, from the dot product
        // of two unit vectors.
        float turned = MathF.Acos(Vector3.Dot(brain.Transform.Forward, Vector3.UnitZ)) * (180f / MathF.PI);
        Assert.Equal(45f, turned, 1);

        host.RunSeconds(0.5);
        Assert.False(brain.IsBlending);
        Near(b.Transform.Position, brain.Transform.Position);
        Near(b.Transform.Forward, brain.Transform.Forward);
        Assert.Equal(80f, brain.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void Destroying_the_live_camera_falls_back_to_the_best_remaining_one_and_then_holds_the_view()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var brain = Brain(blendTime: 0.5f);
        var group = Virtual("group air", new Vector3(0, 10, 0), 10);
        var island = Virtual("island", new Vector3(20, 0, 0), 9);
        host.Step();
        Assert.Same(group, brain.LiveCamera);

        // The group camera goes away while live. After two frames the island camera has taken
        // over, through a normal blend and not a jump.
        EngineObject.Destroy(group.GameObject);
        host.Step();
        host.Step();
        Assert.Same(island, brain.LiveCamera);
        Assert.True(brain.IsBlending);
        host.RunSeconds(0.5);
        Near(island.Transform.Position, brain.Transform.Position);

        EngineObject.Destroy(island.GameObject);
        host.RunFrames(3);
        // With no virtual camera left the live camera is null, and the output stays at the last
        // pose instead of returning to the origin.
        Assert.Null(brain.LiveCamera);
        Near(new Vector3(20, 0, 0), brain.Transform.Position);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Follow_and_look_at_targets_place_and_aim_the_camera()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        // The blend time is 1 s, yet one step must place the camera exactly: the first camera goes
        // live without a blend, and following has no lag.
        var brain = Brain(blendTime: 1f);
        var ball = new GameObject("ball").Transform;
        var chase = Virtual("chase", Vector3.Zero, 10);
        chase.Follow = ball;
        chase.FollowOffset = new Vector3(0, 3, -8);
        chase.LookAt = ball;

        foreach (var at in new[] { new Vector3(0, 0, 50), new Vector3(6, 1, 70) })
        {
            ball.Position = at;
            host.Step();
            Near(at + chase.FollowOffset, brain.Transform.Position);
            var viewport = brain.GetComponent<Camera>()!.WorldToViewportPoint(at);
            // The aimed target sits in the middle of the viewport, and its depth is the length of
            // the offset, √73 or about 8.54.
            Near(new Vector3(0.5f, 0.5f, chase.FollowOffset.Length()), viewport);
        }
    }

    [Fact]
    public void A_screen_shake_moves_the_output_sideways_while_it_lasts_then_leaves_it_exact()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var brain = Brain(blendTime: 0f);
        var fixedView = Virtual("view", new Vector3(1, 2, 3), 10);
        var shake = new GameObject("shake").AddComponent<EffectSequence>();
        shake.Steps.Add(new ScreenShakeStep { Amplitude = 0.5f, Frequency = 10f, Duration = 0.3f });
        host.Step();

        shake.Play();
        float largest = 0f;
        // Fourteen frames cover 0.28 s, just short of the 0.3 s shake.
        for (int i = 0; i < 14; i++)
        {
            host.Step();
            var offset = brain.Transform.Position - fixedView.Transform.Position;
            // The offset has no part along the view direction, so the shake doesn't move the
            // camera nearer or farther.
            Assert.Equal(0f, Vector3.Dot(offset, brain.Transform.Forward), 4);
            largest = MathF.Max(largest, offset.Length());
        }
        // The lower bound proves that the view moved at all. The upper one is the diagonal of two
        // axes at the full amplitude of 0.5, about 0.707.
        Assert.InRange(largest, 0.05f, 0.5f * MathF.Sqrt(2f));
        // Two more frames reach 0.32 s, past the end. The equality below is exact, so no leftover
        // shake may build up in the output position.
        host.RunFrames(2);
        Assert.Equal(fixedView.Transform.Position, brain.Transform.Position);
    }
}
