using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

/// <summary>
/// A scene load rebuilds the templates; the copies the unload destroyed become copies of the new build of the
/// template with the same name and tree, so a later scene life copies without allocating.
/// </summary>
public partial class CarriedCopyTests
{
    private sealed partial class Part : Component
    {
        public int hp = 5;
        public int[] marks = { 0, 0 };
        public List<Transform> joints = new();
        public Look look = new();
        public Transform? anchor;
        public GameObject? home;
        public int awakes;

        protected internal override void Awake() => awakes++;
    }

    private sealed partial class Look : ICopiedByValue
    {
        public float size = 1f;
        public Transform? pin;
    }

    // Each load builds a home object in the scene and a template that points at it, with marks that tell the builds apart.
    private sealed class Builder
    {
        public int loads;
        public bool extraChild;
        public GameObject template = null!;
        public GameObject gun = null!;
        public GameObject home = null!;

        public void Build(World world)
        {
            loads++;
            home = world.CreateObject("home");
            template = world.CreateTemplate("part");
            var arm = template.CreateChild("arm", new Vector3(1, 0, 0));
            if (extraChild) template.CreateChild("extra");
            var p = template.AddComponent<Part>();
            p.marks = new[] { loads, loads * 2 };
            p.joints.Add(arm.transform);
            p.look.pin = arm.transform;
            p.anchor = arm.transform;
            p.home = home;
            template.AddComponent<SphereCollider>().radius = 1f;
            gun = world.CreateTemplate("gun");
            gun.AddComponent<Part>();
        }
    }

    private static (World, Builder) Loaded()
    {
        var world = new World();
        var builder = new Builder();
        world.SetSceneBuilder(builder.Build);
        world.LoadScene();
        return (world, builder);
    }

    [Fact]
    public void A_copy_destroyed_by_a_load_becomes_a_fresh_copy_of_the_new_build()
    {
        var (world, builder) = Loaded();
        var old = world.Instantiate(builder.template);
        var p = old.GetComponent<Part>()!;
        var (marks, joints, look) = (p.marks, p.joints, p.look);
        p.hp = 1;
        p.marks[1] = 99;
        p.joints.Clear();
        p.look.size = 7f;
        old.transform.GetChild(0).localPosition = new Vector3(5, 5, 5);
        world.RunFrames(3);

        world.LoadScene();
        Assert.True(old.IsDestroyed);
        var copy = world.Instantiate(builder.template);

        Assert.Same(old, copy);
        Assert.False(copy.IsDestroyed);
        var c = copy.GetComponent<Part>()!;
        Assert.Equal((5, 1), (c.hp, c.awakes));
        // What the copy owned is filled again from the new build, and what it points at is the new scene's.
        Assert.Same(marks, c.marks);
        Assert.Equal(new[] { 2, 4 }, c.marks);
        Assert.Same(joints, c.joints);
        Assert.Same(copy.transform.GetChild(0), Assert.Single(c.joints));
        Assert.Same(look, c.look);
        Assert.Equal(1f, c.look.size);
        Assert.Same(copy.transform.GetChild(0), c.look.pin);
        Assert.Same(copy.transform.GetChild(0), c.anchor);
        Assert.Same(builder.home, c.home);
        Assert.Equal(new Vector3(1, 0, 0), copy.transform.GetChild(0).localPosition);
        Assert.NotSame(builder.template.GetComponent<Part>()!.marks, c.marks);
    }

    [Fact]
    public void A_copy_that_waits_through_scenes_untouched_comes_back_as_a_copy_of_the_latest_build()
    {
        var (world, builder) = Loaded();
        var first = world.Instantiate(builder.template);
        var second = world.Instantiate(builder.template);
        first.GetComponent<Part>()!.hp = 1;
        world.LoadScene();
        world.LoadScene();
        world.LoadScene();

        // The spares keep the order they were taken in from one scene life to the next.
        Assert.Same(first, world.Instantiate(builder.template));
        Assert.Same(second, world.Instantiate(builder.template));
        foreach (var copy in new[] { first, second })
        {
            var c = copy.GetComponent<Part>()!;
            Assert.Equal((5, 1), (c.hp, c.awakes));
            Assert.Equal(new[] { 4, 8 }, c.marks);
            Assert.Same(copy.transform.GetChild(0), Assert.Single(c.joints));
            Assert.Same(copy.transform.GetChild(0), c.look.pin);
            Assert.Same(builder.home, c.home);
        }
    }

    [Fact]
    public void A_kept_copy_holds_nothing_of_the_scenes_it_lived_in()
    {
        var (world, builder) = Loaded();
        var gone = LiveAndLoad(world, builder);
        // Once more, so the copy is passed on from a scene it only waited in.
        world.LoadScene();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(gone, w => Assert.False(w.TryGetTarget(out _)));
        Assert.NotNull(world.Instantiate(builder.template));
    }

    // Copies of the template that live with the scene (one under a scene object, one made again from a spare, one
    // made ahead and never taken), then the load; what is left to find is the old scene's home, template and parent.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object>[] LiveAndLoad(World world, Builder builder)
    {
        var parent = world.CreateObject("parent");
        world.Instantiate(builder.template, parent.transform);
        var again = world.Instantiate(builder.template);
        world.Destroy(again);
        world.RunFrames(2);
        builder.template.warmCopies = 4;
        world.WarmSpares(10);
        world.Instantiate(builder.template).GetComponent<Part>()!.look.pin = parent.transform;
        var gone = new WeakReference<object>[] { new(builder.home), new(builder.template), new(parent) };
        world.LoadScene();
        return gone;
    }

    [Fact]
    public void A_copy_mounted_on_another_copy_leaves_it_at_a_load_and_both_are_taken_again()
    {
        var (world, builder) = Loaded();
        var tank = world.Instantiate(builder.template);
        var gun = world.Instantiate(builder.gun, tank.transform);
        world.RunFrames(2);

        world.LoadScene();
        var tankAgain = world.Instantiate(builder.template);
        var gunAgain = world.Instantiate(builder.gun, tankAgain.transform);

        Assert.Same(tank, tankAgain);
        Assert.Same(gun, gunAgain);
        Assert.Equal(2, tankAgain.transform.childCount);
        Assert.Same(tankAgain.transform, gunAgain.transform.parent);
        Assert.Equal(1, tankAgain.GetComponent<Part>()!.awakes);
    }

    [Fact]
    public void A_new_build_with_another_tree_gets_new_copies()
    {
        var (world, builder) = Loaded();
        var old = world.Instantiate(builder.template);
        builder.extraChild = true;
        world.LoadScene();
        var copy = world.Instantiate(builder.template);
        Assert.NotSame(old, copy);
        Assert.Equal(2, copy.transform.childCount);
    }

    [Fact]
    public void Copying_again_after_a_load_allocates_nothing()
    {
        var (world, builder) = Loaded();
        for (int i = 0; i < 20; i++) world.Instantiate(builder.template);
        // A copy that allocated would show in every load; the runtime's own one-off work shows in one at most.
        var loads = new long[3];
        for (int l = 0; l < loads.Length; l++)
        {
            world.LoadScene();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) world.Instantiate(builder.template);
            loads[l] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Contains(0L, loads);
    }
}
