/*
 * Checks when the engine calls a component's lifecycle methods, across frames, activation,
 * destruction, template copies and scene loads. Recorder writes the name of each call it receives
 * to a list, and the tests compare that list with the expected order. Step runs one frame, while
 * SetActive, Destroy and LoadScene are called between frames to see what happens at once.
 * SelfDestroyer and Thrower act from inside Update to test the frame itself.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class LifecycleTests
{
    private sealed partial class Recorder : Component
    {
        public List<string> log = new();
        /// <summary>
        /// Prefix for the log entries, set in an initializer before the component is added so that
        /// even the first call carries it.
        /// </summary>
        public string tagName = "";
        private void Add(string s) => log.Add(tagName + s);
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Calls_run_in_lifecycle_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var world = new World();
        var go = world.CreateObject("a");
        var r = go.AddComponent<Recorder>();
        world.Step(1f / 60);
        go.SetActive(false);
        go.SetActive(true);
        world.Step(1f / 60);
        // Switching off and on between frames logs OnDisable and OnEnable again, but Awake and
        // Start are not repeated.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate" }, r.log);

        r.log.Clear();
        world.Destroy(go);
        Assert.False(go.activeInHierarchy);
        // Outside a frame there is nothing to wait for, so both calls have run by the time Destroy
        // returns.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.log);
    }

    private sealed partial class SelfDestroyer : Component
    {
        public int updates;
        public Recorder? other;
        protected internal override void Update()
        {
            updates++;
            world.Destroy(gameObject);
            Assert.DoesNotContain("OnDestroy", other!.log);
        }
    }

    [Fact]
    public void Destroy_inside_a_frame_is_deferred_to_its_end()
    {
        var world = new World();
        var go = world.CreateObject("a");
        var rec = go.AddComponent<Recorder>();
        go.AddComponent(new SelfDestroyer { other = rec });
        world.Step(1f / 60);
        // The object still gets LateUpdate in the frame that destroyed it, and OnDestroy must be
        // the last entry.
        Assert.Contains("LateUpdate", rec.log);
        Assert.Equal("OnDestroy", rec.log[^1]);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_runs_nothing_until_activated()
    {
        var world = new World();
        var template = world.CreateTemplate("enemy");
        template.SetActive(false);
        template.AddComponent<Recorder>();
        world.Step(1f / 60);
        // The template's own component stays silent through a frame, so any later entries can only
        // come from the copy.
        Assert.Empty(template.GetComponent<Recorder>()!.log);

        // The copy takes over the template's inactive state, so even Awake has to wait for
        // SetActive(true).
        var copy = world.Instantiate(template);
        var r = copy.GetComponent<Recorder>()!;
        world.Step(1f / 60);
        Assert.Empty(r.log);
        copy.SetActive(true);
        world.Step(1f / 60);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.log);
    }

    [Fact]
    public void Activating_a_parent_wakes_active_children_but_not_inactive_ones()
    {
        var world = new World();
        var parent = world.CreateObject("p");
        parent.SetActive(false);
        // Added under an inactive parent, the component is not woken until the parent is switched
        // on.
        var on = parent.CreateChild("on").AddComponent(new Recorder { tagName = "on:" });
        var offGo = parent.CreateChild("off");
        offGo.SetActive(false);
        var off = offGo.AddComponent(new Recorder { tagName = "off:" });
        parent.SetActive(true);
        // Only Awake and OnEnable run inside SetActive; Start is absent because no frame has been
        // stepped yet.
        Assert.Equal(new[] { "on:Awake", "on:OnEnable" }, on.log);
        Assert.Empty(off.log);
        // The child's own inactive flag outlasts the parent's activation, so its component has not
        // even had Awake.
        Assert.False(offGo.activeInHierarchy);
    }

    [Fact]
    public void Scene_load_wires_everything_before_waking_and_keeps_marked_objects()
    {
        var world = new World();
        Recorder? kept = null;
        int builds = 0;
        world.SetSceneBuilder(w =>
        {
            builds++;
            var a = w.CreateObject("a").AddComponent<Recorder>();
            // Nothing wakes while the scene is being built.
            Assert.Empty(a.log);
            // The builder runs on both loads, but the kept object survives the second one, so it
            // must be made only the first time or there would be two.
            if (kept == null)
            {
                kept = w.CreateObject("kept").AddComponent<Recorder>();
                w.DontDestroyOnLoad(kept.gameObject);
            }
        });
        world.LoadScene();
        var first = world.Find("a")!;
        // Waking happens inside LoadScene once the builder has returned, before any frame is
        // stepped.
        Assert.Equal(new[] { "Awake", "OnEnable" }, first.GetComponent<Recorder>()!.log);
        world.LoadScene();
        Assert.True(first.IsDestroyed);
        Assert.False(kept!.gameObject.IsDestroyed);
        Assert.Equal(2, builds);
        // The two roots are the second build's "a" and the kept object; the first "a" went with
        // the reload.
        Assert.Equal(2, world.Roots.Count);
    }

    private sealed partial class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_game_code_is_counted_and_the_frame_goes_on()
    {
        // The empty sink swallows the log message for the exception this test raises on purpose.
        var world = new World { LogSink = (_, _) => { } };
        world.CreateObject("t").AddComponent<Thrower>();
        var r = world.CreateObject("r").AddComponent<Recorder>();
        world.Step(1f / 60);
        Assert.Equal(1, world.ExceptionCount);
        // A component on another object still reaches LateUpdate, so the throw cost neither the
        // rest of the frame nor the Step call.
        Assert.Contains("LateUpdate", r.log);
    }
}
