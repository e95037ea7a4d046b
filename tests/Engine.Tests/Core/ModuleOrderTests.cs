/*
 * Checks that engine systems run by their declared Order and not by when they were first
 * requested. One test compares the runtime's list of systems with the expected names. The other
 * places two probe systems directly around the physics module and reads from the static Journal
 * where trigger contacts are delivered.
 */
using System.Numerics;
using Skerries.Engine.Cameras;
using Skerries.Engine.Diagnostics;
using Skerries.Engine.Effects;
using Skerries.Engine.Fracture;
using Skerries.Engine.Hosting;
using Skerries.Engine.Input;
using Skerries.Engine.Physics;
using Skerries.Engine.Pooling;
using Skerries.Engine.Random;
using Skerries.Engine.Rendering;
using Skerries.Engine.Sdk;
using Skerries.Engine.Storage;
using Skerries.Engine.Tweening;
using Skerries.Engine.UI;

namespace Skerries.Engine.Tests.Core;

/// <summary>Where the modules run inside the frame's phases: their declared order, whichever was asked for first.</summary>
public class ModuleOrderTests
{
    static readonly List<string> Journal = [];

    [Fact]
    public void Modules_run_in_their_declared_order_whichever_is_asked_for_first()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        // The requests run nearly backwards to the expected order, so a list kept in order of
        // creation would fail.
        runtime.GetSystem<DebugLines>();
        runtime.GetSystem<ObjectPool>();
        runtime.GetSystem<RenderWorld>();
        runtime.GetSystem<UISystem>();
        runtime.GetSystem<CameraSystem>();
        runtime.GetSystem<EffectsSystem>();
        runtime.GetSystem<TweenRunner>();
        runtime.GetSystem<FractureSystem>();
        runtime.GetSystem<PhysicsWorld>();

        Assert.Equal(
            [
                nameof(InputState), nameof(RandomGenerator), nameof(PhysicsWorld), nameof(FractureSystem), nameof(TweenRunner),
                nameof(EffectsSystem), nameof(CameraSystem), nameof(UISystem), nameof(RenderWorld), nameof(ObjectPool),
                nameof(SdkApi), nameof(DebugLines), nameof(PreferenceStore),
            ],
            runtime.Systems.Select(s => s.GetType().Name));
    }

    /// <summary>
    /// One below and one above the physics order, so whatever is logged between the two happened in
    /// the physics module's own step.
    /// </summary>
    sealed class Before() : EngineSystemProbe("before physics", ModuleOrder.Physics - 1);
    sealed class After() : EngineSystemProbe("after physics", ModuleOrder.Physics + 1);

    abstract class EngineSystemProbe(string name, int order) : EngineSystem
    {
        protected internal override int Order => order;
        protected internal override void FixedStep(float dt) => Journal.Add(name);
    }

    sealed class Ear : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => Journal.Add("trigger contact delivered");
        protected internal override void FixedUpdate() => Journal.Add("behaviour physics step");
    }

    [Fact]
    public void Contacts_are_delivered_inside_the_physics_module_after_every_behaviours_physics_step()
    {
        Journal.Clear();
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        // After is requested before Before, so order of creation cannot produce the expected
        // result.
        host.Runtime.GetSystem<After>();
        host.Runtime.GetSystem<Before>();
        var gate = new GameObject("gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        gate.AddComponent<Ear>();
        var ball = new GameObject("ball");
        // Starts well away from the gate, so the first step passes without contact and the entry
        // falls into the recorded step.
        ball.Transform.Position = new Vector3(0f, 0f, 10f);
        ball.AddComponent<SphereCollider>();
        // Kinematic, so the ball stays where the test puts it and does not move under forces.
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        host.Step();
        Journal.Clear();

        // Moves the ball onto the gate, which was left at its default place.
        ball.Transform.Position = Vector3.Zero;
        host.Step();

        // FixedUpdate appears once because a host step of 0.02 seconds holds one physics step. The
        // contact comes after it, between the two probes.
        Assert.Equal(["behaviour physics step", "before physics", "trigger contact delivered", "after physics"], Journal);
        Journal.Clear();
    }
}
