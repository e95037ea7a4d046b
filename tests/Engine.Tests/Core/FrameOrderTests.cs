/*
 * Records the order of phases within a single frame. Probes for input, an engine system,
 * behaviours and two scenes append a line to the shared static Journal when their phase runs. The
 * first frame only sets things up: Driver starts a routine and an async wait and adds a Starter,
 * which all come due in the second frame. That second frame also destroys an object and requests a
 * scene load, and its journal is compared with the full expected list.
 */
using System.Collections;
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Input;

namespace Skerries.Engine.Tests.Core;

/// <summary>One frame with a probe in every phase, against the frame order of the house plan.</summary>
public class FrameOrderTests
{
    static readonly List<string> Journal = [];

    sealed class InputProbe : IInputSource
    {
        public PointerSample Poll(int frame, double time)
        {
            Journal.Add("input polled");
            return new PointerSample { ScreenSize = new Vector2(100f, 100f) };
        }
    }

    /// <summary>Stands in for the modules: physics in the fixed step, tweens, the camera brain after the frame, and end-of-frame work.</summary>
    sealed class SystemProbe : EngineSystem
    {
        protected internal override int Order => 0;
        protected internal override void FixedStep(float dt) => Journal.Add("physics world steps");
        protected internal override void TweenPhase(float dt) => Journal.Add("tweens advance");
        protected internal override void AfterLateUpdate(float dt) => Journal.Add("camera brain places the camera");
        protected internal override void EndOfFrame() => Journal.Add("modules end the frame");
    }

    sealed class Starter : Behaviour
    {
        protected internal override void Start() => Journal.Add("behaviour starts");
    }

    sealed class Doomed : Behaviour
    {
        protected internal override void OnDestroy() => Journal.Add("destroyed object removed");
    }

    sealed class Driver : Behaviour
    {
        public Doomed? Doomed;
        /// <summary>
        /// Turned on in the first Update, and from then on Note writes to the journal.
        /// </summary>
        bool _armed;

        protected internal override void FixedUpdate() => Note("behaviour physics step");

        protected internal override void Update()
        {
            if (!_armed)
            {
                _armed = true;
                // Started one frame early, so that both waits end in the recorded frame. The async
                // method returns here at its first await.
                StartRoutine(OneFrame());
                AwaitNextFrame();
                return;
            }
            Note("behaviour per-frame step");
            // Both calls only make a request. The journal shows the removal after drawing, and the
            // scene change after the modules have ended the frame.
            Destroy(Doomed);
            Scenes.Load("Next");
        }

        protected internal override void LateUpdate()
        {
            // Adding Starter this late in the first frame leaves its Start for the second, where
            // it runs before Update.
            if (GetComponent<Starter>() is null) GameObject.AddComponent<Starter>();
            else Note("behaviour after-frame step");
        }

        protected internal override void OnDisable() => Note("old scene disabled");

        IEnumerator OneFrame()
        {
            yield return null;
            Journal.Add("routine resumes");
        }

        async void AwaitNextFrame()
        {
            // The rest of the method runs in the next frame, after Update and the routines and
            // before the tweens.
            await Delay.NextFrame();
            Journal.Add("async delay resumes");
        }

        // The first frame only arms the probes; the second is the one recorded.
        void Note(string phase)
        {
            if (_armed) Journal.Add(phase);
        }
    }

    sealed class Arrival : Behaviour
    {
        protected internal override void Awake() => Journal.Add("new scene's objects created");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_planned_order()
    {
        var first = new SceneDefinition("scenes/First.scene", _ =>
        {
            var go = new GameObject("driver");
            // Driver receives the object it will destroy, so the removal can be told apart from
            // the unloading of the scene.
            go.AddComponent<Driver>().Doomed = new GameObject("doomed").AddComponent<Doomed>();
        });
        var next = new SceneDefinition("scenes/Next.scene", _ =>
        {
            Journal.Add("new scene built");
            new GameObject("arrival").AddComponent<Arrival>();
        });
        var runtime = new RuntimeOptions
        {
            BuildList = new BuildList([first, next]),
            Input = new InputProbe(),
            Logger = new Logger([new MemoryLogSink()]),
        }.CreateRuntime();
        var loop = new GameLoop(runtime);
        // The static entry points such as Scenes work on the current runtime, so it has to be set
        // before booting.
        EngineRuntime.MakeCurrent(runtime);
        try
        {
            // Asking for the system creates it, which puts its phases into the frame loop.
            runtime.GetSystem<SystemProbe>();
            loop.Boot([]);
            Scenes.SceneLoaded += (_, _) => Journal.Add("scene-loaded event");
            // A frame exactly as long as the fixed step gives one physics step, so the physics
            // lines appear once.
            float step = (float)runtime.Time.FixedDeltaTime;
            loop.RunFrame(step);
            // Drops what booting and the arming frame wrote.
            Journal.Clear();

            // The callback stands for drawing: the camera must already be in place, and destroyed
            // objects are removed only afterwards.
            loop.RunFrame(step, () => Journal.Add("backend draws"));

            Assert.Equal(
            [
                "input polled",
                "behaviour physics step",
                "physics world steps",
                "behaviour starts",
                "behaviour per-frame step",
                "routine resumes",
                "async delay resumes",
                "tweens advance",
                "behaviour after-frame step",
                "camera brain places the camera",
                "backend draws",
                "destroyed object removed",
                "modules end the frame",
                "old scene disabled",
                "new scene built",
                "new scene's objects created",
                "scene-loaded event",
            ], Journal);
        }
        finally
        {
            // Shutdown runs while the runtime is still current. The journal is static, so it is
            // emptied last, after anything shutdown may add.
            loop.Shutdown();
            EngineRuntime.MakeCurrent(null);
            Journal.Clear();
        }
    }
}
