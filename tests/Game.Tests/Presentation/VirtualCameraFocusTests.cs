/*
 * Tests how focusing a virtual camera changes priorities, the static camera registry, the error
 * log and the camera a brain shows. Each test opens a HeadlessHost first, builds its objects
 * inside it, then acts through register components or VirtualCameraService directly. The registry
 * is static, so it outlives any one test's objects and relies on the host's disposal to be
 * emptied.
 */
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Hosting;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

public class VirtualCameraFocusTests
{
    /// <summary>
    /// Compared exactly, spelling included; the tests append the camera object's name and " ?".
    /// </summary>
    const string Unregistered = "Something went wrong, did you forgot to register the camera in ";

    static VirtualCameraRegister Register(string name) => new GameObject(name).AddComponent<VirtualCameraRegister>();

    /// <summary>
    /// Register adds only the register component, so the non-null assertion relies on a
    /// VirtualCamera being present on the same object.
    /// </summary>
    static VirtualCamera CameraOf(VirtualCameraRegister register) => register.GetComponent<VirtualCamera>()!;

    static int[] Priorities(params VirtualCameraRegister[] registers) =>
        Array.ConvertAll(registers, r => CameraOf(r).Priority);

    [Fact]
    public void Focusing_a_registered_camera_puts_it_at_10_and_every_other_at_9()
    {
        using var host = new HeadlessHost();
        var a = Register("A");
        var b = Register("B");
        var c = Register("C");

        b.Focus();
        Assert.Equal([9, 10, 9], Priorities(a, b, c));
        a.Focus();
        c.Focus();
        Assert.Equal([9, 9, 10], Priorities(a, b, c));
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_camera_whose_register_is_disabled_is_focused_with_an_error_and_stays_out_of_the_registry()
    {
        using var host = new HeadlessHost();
        var a = Register("A");
        var b = Register("B");
        var off = Register("Off camera");
        off.Enabled = false;

        // The disabled register's camera is not listed, yet focusing it still lowers A and B to 9
        // and raises itself to 10, besides logging the error.
        off.Focus();

        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(Unregistered + "Off camera ?", error.Message);
        Assert.Same(CameraOf(off), error.Context);
        Assert.Equal([9, 9, 10], Priorities(a, b, off));
        Assert.Equal([CameraOf(a), CameraOf(b)], VirtualCameraService.Cameras);
    }

    [Fact]
    public void With_an_empty_registry_focus_logs_the_error_and_still_gives_10()
    {
        using var host = new HeadlessHost();
        var lone = new GameObject("Lone").AddComponent<VirtualCamera>();
        // Starting at 3, neither 9 nor 10, shows that the final 10 was set by the focus call.
        lone.Priority = 3;

        VirtualCameraService.FocusCamera(lone);

        Assert.Equal(Unregistered + "Lone ?", Assert.Single(host.Log.Messages(LogLevel.Error)));
        Assert.Equal(10, lone.Priority);
        Assert.Empty(VirtualCameraService.Cameras);
    }

    [Fact]
    public void Re_enabling_keeps_one_entry_and_the_last_priority_and_the_host_leaves_nothing_registered()
    {
        using (var host = new HeadlessHost())
        {
            var a = Register("A");
            var b = Register("B");
            a.Focus();
            a.Enabled = false;
            // A is out of the registry here, so this focus cannot lower it: A keeps 10 while B
            // gets 10, and A returns with that value.
            b.Focus();
            a.Enabled = true;
            a.GameObject.SetActive(false);
            a.GameObject.SetActive(true);

            Assert.Equal(2, VirtualCameraService.Cameras.Count);
            Assert.Equal([10, 10], Priorities(a, b));
            // B is already listed, so a second registration must leave the count at 2.
            VirtualCameraService.Register(CameraOf(b));
            Assert.Equal(2, VirtualCameraService.Cameras.Count);

            EngineObject.Destroy(a.GameObject);
            host.Step();
            Assert.Equal([CameraOf(b)], VirtualCameraService.Cameras);
        }
        // B was still registered when the block ended, so an empty list here shows that disposing
        // the host removed it.
        Assert.Empty(VirtualCameraService.Cameras);
    }

    [Fact]
    public void The_brain_follows_the_focused_camera_and_aim_sets_the_look_at_target()
    {
        using var host = new HeadlessHost();
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        // With no blend time, a single Step after each focus is enough for LiveCamera to change.
        brain.BlendTime = 0f;
        var a = Register("A");
        var b = Register("B");
        var target = new GameObject("Target").Transform;

        a.Focus();
        host.Step();
        Assert.Same(CameraOf(a), brain.LiveCamera);
        b.Focus();
        b.Aim(target);
        host.Step();
        Assert.Same(CameraOf(b), brain.LiveCamera);
        Assert.Same(target, CameraOf(b).LookAt);
    }
}
