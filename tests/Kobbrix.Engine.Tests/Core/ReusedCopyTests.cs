/*
 * Compares the life of a reused copy with that of a fresh one by writing both out as text.
 * Template builds a small tree that allows reuse, LifeOf runs a copy for 60 frames and describes
 * everything visible about it, and the theory dirties a second life between the two descriptions.
 * The other tests cover fields kept across lives, the cases where a copy must not be reused,
 * allocation, and scene loads. A destroyed copy is expected back only after the world has stepped,
 * so the tests step after Destroy.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

/// <summary>
/// A destroyed copy of a template is made into the next copy of it. Each case dirties one kind of state in a
/// copy's life, destroys it, and checks that the copy made from it lives exactly as a fresh one does.
/// </summary>
public partial class ReusedCopyTests
{
    private sealed partial class Walker : Component
    {
        public int hp = 5;
        public Transform? muzzle;
        public List<Transform> parts = new();
        public float[] weights = { 1f, 2f };
        public Stats stats = new();
        public UiEvent clicked = new();
        public MeshRenderer? body;
        /// <summary>
        /// Counts of each callback in the present life. LifeOf prints them, so a count carried over
        /// from an old life, or a callback missing in a new one, changes the text.
        /// </summary>
        public int awakes, enables, starts, updates, calls, steps, enters, stays;

        protected internal override void Awake() => awakes++;
        protected internal override void OnEnable() => enables++;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
        protected internal override void OnTriggerEnter(Collider other) => enters++;
        protected internal override void OnTriggerStay(Collider other) => stays++;
        private void Ping() => calls++;
        public void PingLater() => Invoke(nameof(Ping), 0.1f);

        /// <summary>
        /// Never ends by itself, so a sequence that outlived its copy would go on raising steps in
        /// the next life.
        /// </summary>
        public IEnumerator Walk()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    private sealed partial class Stats : ICopiedByValue
    {
        public int level = 1;
        public Transform? anchor;
    }

    /// <summary>
    /// Name is also the key by which the theory finds its case; it must be unique, because Single
    /// throws on a second match.
    /// </summary>
    private sealed record Case(string Name, Action<World, GameObject> Dirty);

    /// <summary>
    /// Each action runs three frames into the old life and one frame before its destruction. The
    /// delays and tweens last longer than that frame, so they are still pending when the copy is
    /// destroyed: the delayed call, for example, waits 0.1 s against a frame of 1/60 s.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("component fields", (_, c) => { var w = c.GetComponent<Walker>()!; w.hp = 99; w.muzzle = null; }),
        new("list contents", (_, c) => c.GetComponent<Walker>()!.parts.Clear()),
        new("array elements", (_, c) => c.GetComponent<Walker>()!.weights[1] = 42f),
        new("values copied with the object", (_, c) => { var s = c.GetComponent<Walker>()!.stats; s.level = 9; s.anchor = null; }),
        new("listeners added in play", (_, c) => c.GetComponent<Walker>()!.clicked.AddListener(() => { })),
        new("names, layers and tags", (_, c) => { c.name = "renamed"; c.layer = 3; c.transform.GetChild(0).gameObject.tag = "x"; }),
        new("active flags", (_, c) => c.transform.GetChild(0).gameObject.SetActive(false)),
        new("transforms", (_, c) => { c.transform.GetChild(0).localPosition = new Vector3(9, 9, 9); c.transform.localScale = Vector3.One * 3; }),
        new("a disabled component", (_, c) => c.GetComponent<Walker>()!.enabled = false),
        new("a tween on the transform", (_, c) => c.transform.TweenMove(new Vector3(50, 0, 0), 2f)),
        new("a tween on its material", (w, c) =>
        {
            // The material is the tween's target and the thing it changes, so this covers a tween
            // that is not tied to the transform or the object.
            var m = c.GetComponent<Walker>()!.body!.material;
            w.Tweens.To(() => m.color, v => m.color = v, Color.red, 2f).SetTarget(m);
        }),
        new("a delayed call", (_, c) => c.GetComponent<Walker>()!.PingLater()),
        new("a running sequence", (_, c) => { var w = c.GetComponent<Walker>()!; w.StartCoroutine(w.Walk()); }),
        new("a destruction asked for later", (w, c) => w.Destroy(c, 0.2f)),
        new("only the contact every old life ends in", (_, _) => { }),
    ];

    /// <summary>
    /// Hands on only the names: Case is private and so cannot appear in the signature of a public
    /// member, and the theory looks the case up again.
    /// </summary>
    public static TheoryData<string> KindsOfState()
    {
        var data = new TheoryData<string>();
        foreach (var c in Cases) data.Add(c.Name);
        return data;
    }

    /// <summary>
    /// Builds the tree that the cases rely on by index: child 0 is head, which holds the renderer
    /// and the eye, and child 1 is arm. The Walker's references all point into this tree, so a
    /// reused copy has to get them back as references into its own.
    /// </summary>
    private static GameObject Template(World world)
    {
        var t = world.CreateTemplate("walker");
        // Without this flag the next Instantiate makes a new object, and the identity checks of
        // the theory fail.
        t.reuseDestroyedCopies = true;
        var head = t.CreateChild("head", new Vector3(0, 1, 0));
        var arm = t.CreateChild("arm", new Vector3(1, 0, 0));
        head.CreateChild("eye", new Vector3(0, 0, 0.2f));
        var w = t.AddComponent<Walker>();
        w.muzzle = head.transform;
        w.parts.Add(head.transform);
        w.parts.Add(arm.transform);
        w.stats.anchor = arm.transform;
        w.body = head.AddComponent<MeshRenderer>();
        w.body.material = new Material(Color.white);
        t.AddComponent<SphereCollider>().radius = 1f;
        return t;
    }

    // Everything a copy shows of itself after living a second.
    private static string LifeOf(World world, GameObject copy)
    {
        // Moved before the first frame runs. The zone is only 1 deep in z and the collider's
        // radius is 1, so at z = 40 they do not touch, and an enter or stay printed below must
        // come from an earlier life.
        copy.transform.position = new Vector3(0, 0, 40);
        world.RunFrames(60);
        var sb = new StringBuilder();
        Describe(copy, sb, 0);
        var w = copy.GetComponent<Walker>()!;
        // The names alone would look the same for a reference into the template or into another
        // copy, so the root is compared as well.
        sb.Append($"hp {w.hp} muzzle {w.muzzle?.name} in tree {w.muzzle?.root == copy.transform} parts {string.Join(",", w.parts.Select(p => p.name + (p.root == copy.transform)))} ");
        sb.Append($"weights {string.Join(",", w.weights)} level {w.stats.level} anchor {w.stats.anchor?.root == copy.transform} listeners {w.clicked.ListenerCount} ");
        sb.Append($"colour {w.body!.material.color} ");
        sb.Append($"awakes {w.awakes} enables {w.enables} starts {w.starts} updates {w.updates} calls {w.calls} steps {w.steps} enters {w.enters} stays {w.stays} enabled {w.enabled}");
        return sb.ToString();
    }

    /// <summary>
    /// Walks the tree depth first in child order and indents by depth, so an added, missing or
    /// moved child alters the text as much as a changed value does.
    /// </summary>
    private static void Describe(GameObject go, StringBuilder sb, int depth)
    {
        sb.Append($"{new string(' ', depth)}{go.name} L{go.layer} {go.tag} {go.activeSelf}/{go.activeInHierarchy} {go.transform.localPosition} {go.transform.localScale} [{string.Join(",", go.Components.Select(c => c.GetType().Name))}]\n");
        foreach (var child in go.transform.Children) Describe(child.gameObject, sb, depth + 1);
    }

    private static World WorldWithTarget()
    {
        var world = new World(3);
        // A volume the copies sit in at their starting place, so a contact of the old life can be seen.
        world.CreateObject("zone").AddComponent<BoxCollider>().size = new Vector3(100, 100, 1);
        return world;
    }

    [Theory]
    [MemberData(nameof(KindsOfState))]
    public void A_reused_copy_lives_exactly_as_a_fresh_one(string state)
    {
        var kind = Cases.Single(c => c.Name == state);
        var world = WorldWithTarget();
        var template = Template(world);
        // No copy has been destroyed yet, so this one is newly made and its life sets the expected
        // text.
        var fresh = world.Instantiate(template);
        string expected = LifeOf(world, fresh);
        world.Destroy(fresh);
        world.Step(1f / 60);

        var old = world.Instantiate(template);
        Assert.Same(fresh, old);
        // Puts the copy inside the zone, so that every old life is in trigger contact when it
        // ends, whatever its case does.
        old.transform.position = Vector3.Zero;
        world.RunFrames(3);
        kind.Dirty(world, old);
        // Gives the dirtied state one frame to take effect, so tweens and sequences have begun
        // when the copy is destroyed.
        world.Step(1f / 60);
        world.Destroy(old);
        world.Step(1f / 60);

        var reused = world.Instantiate(template);
        Assert.Same(old, reused);
        Assert.Equal(expected, LifeOf(world, reused));
        // The colour case changes the material of a copy's renderer; the template's must still be
        // white, or later copies would inherit the change.
        Assert.Equal(Color.white, template.transform.GetChild(0).gameObject.GetComponent<MeshRenderer>()!.material.color);
    }

    private sealed partial class Bound : Component
    {
        public int hp = 5;
        [KeptByCopy] public Action? step;

        protected internal override void OnCopied(Component original)
        {
            // In the first life step is null, so its Target differs from this and a delegate is
            // made. In later lives the kept delegate already points here and no new one is needed.
            if (step?.Target != this) step = Step;
        }

        private void Step() { }
    }

    [Fact]
    public void A_field_kept_by_the_copy_lives_on_through_its_next_lives_while_the_others_are_taken_again()
    {
        var world = new World();
        var template = world.CreateTemplate("bound");
        template.reuseDestroyedCopies = true;
        template.AddComponent<Bound>();

        var first = world.Instantiate(template).GetComponent<Bound>()!;
        var step = first.step;
        Assert.Same(first, step!.Target);
        first.hp = 1;
        world.Destroy(first.gameObject);
        world.Step(1f / 60);

        var again = world.Instantiate(template).GetComponent<Bound>()!;
        Assert.Same(first, again);
        // Had step been taken again from the template it would be null, OnCopied would have made a
        // new delegate, and this identity check would fail.
        Assert.Same(step, again.step);
        Assert.Equal(5, again.hp);
        // OnCopied runs on copies only, so the template never gets a delegate that a copy could
        // pick up.
        Assert.Null(template.GetComponent<Bound>()!.step);
    }

    [Fact]
    public void A_copy_whose_tree_changed_is_not_reused()
    {
        var world = new World();
        var template = Template(world);
        var a = world.Instantiate(template);
        // Here a gains a child and below b loses one, so neither tree matches the template any
        // more. The next copy must have exactly head and arm.
        a.CreateChild("extra");
        world.Destroy(a);
        var b = world.Instantiate(template);
        world.Destroy(b.transform.GetChild(1).gameObject);
        world.Destroy(b);
        world.Step(1f / 60);

        var c = world.Instantiate(template);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Equal(2, c.transform.childCount);
    }

    [Fact]
    public void Only_templates_that_ask_for_it_and_never_live_objects_have_their_copies_reused()
    {
        var world = new World();
        var plain = world.CreateTemplate("plain");
        plain.CreateChild("part");
        var kept = world.Instantiate(plain);
        world.Destroy(kept);
        world.Step(1f / 60);
        Assert.NotSame(kept, world.Instantiate(plain));
        Assert.True(kept.IsDestroyed);

        var template = Template(world);
        var live = world.Instantiate(template);
        // The source here is a live object. Though it came from a template that allows reuse,
        // copies made of it must not be reused.
        var ofLive = world.Instantiate(live);
        world.Destroy(ofLive);
        world.Step(1f / 60);
        Assert.NotSame(ofLive, world.Instantiate(live));

        var copy = world.Instantiate<Walker>(template.GetComponent<Walker>()!);
        world.Destroy(copy.gameObject);
        world.Step(1f / 60);
        Assert.True(copy.gameObject.IsDestroyed);
        // Asking through a component also draws on the spare copies. The same Walker comes back,
        // and its object's IsDestroyed turns from true to false.
        var again = world.Instantiate<Walker>(template.GetComponent<Walker>()!);
        Assert.Same(copy, again);
        Assert.False(copy.gameObject.IsDestroyed);
    }

    [Fact]
    public void Destroying_and_copying_again_allocates_nothing_once_warm()
    {
        var world = WorldWithTarget();
        var template = Template(world);
        // Warms up first: the copy is made, code is compiled and buffers grow here, outside the
        // measured windows.
        for (int i = 0; i < 100; i++) Cycle(world, template);

        // A copy that allocated would show in every window; the runtime's own one-off work (code being
        // recompiled while other tests load the machine) shows in one at most.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) Cycle(world, template);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // One window of 100 cycles without a single allocated byte is enough to pass.
        Assert.Contains(0L, windows);
    }

    /// <summary>
    /// One whole life. The first step lets the copy live a frame, and the second completes the
    /// destruction so that the next cycle can take the same copy.
    /// </summary>
    private static void Cycle(World world, GameObject template)
    {
        var copy = world.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
        world.Step(1f / 60);
        world.Destroy(copy);
        world.Step(1f / 60);
    }

    [Fact]
    public void A_scene_load_forgets_the_spare_copies()
    {
        var world = new World();
        GameObject? template = null;
        // Builds the template in the first load only and keeps it in the second. Both copies thus
        // come from one template, and the NotSame below cannot pass merely because the template
        // changed.
        world.SetSceneBuilder(w => template ??= Template(w));
        world.LoadScene();
        var a = world.Instantiate(template!);
        world.LoadScene();
        Assert.True(a.IsDestroyed);
        var b = world.Instantiate(template!);
        Assert.NotSame(a, b);
    }
}
