/*
 * Steps a small world one frame at a time and compares the trigger notices its components receive
 * with the exact strings expected. Sphere and Box build objects that carry a collider and a
 * ContactLog writing to one shared list. Frame clears that list, steps the world once and returns
 * a copy, so a result holds the notices of a single step. Changes made between two Frame calls
 * therefore show up in the second. Where whole lists are compared, the order of notices matters as
 * well as their presence.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Physics;

public partial class TriggerContactTests
{
    private readonly World world = new(7);
    /// <summary>
    /// Shared by the components of all objects, so notices interleave in the order they are
    /// delivered.
    /// </summary>
    private readonly List<string> log = new();

    private GameObject Sphere(string name, Vector3 at, float radius = 0.5f, int layer = 0)
    {
        var go = world.CreateObject(name);
        go.layer = layer;
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        go.AddComponent<ContactLog>().log = log;
        return go;
    }

    private GameObject Box(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var go = world.CreateObject(name);
        go.layer = layer;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<ContactLog>().log = log;
        return go;
    }

    private List<string> Frame()
    {
        log.Clear();
        world.Step(1f / 60);
        // Copied because the next call clears the shared list, which would empty a result the test
        // still holds.
        return new List<string>(log);
    }

    [Fact]
    public void Contact_enters_once_stays_on_later_frames_and_exits_when_the_volumes_separate()
    {
        var a = Sphere("a", Vector3.Zero);
        // The sphere reaches x = 0.5 and the box, with size read as full edge lengths, starts at
        // 0.9 - 0.5 = 0.4, so they overlap by 0.1.
        Box("b", new Vector3(0.9f, 0, 0), Vector3.One);

        Assert.Equal(new[] { "a>Enter>b", "b>Enter>a" }, Frame());
        Assert.Equal(new[] { "a>Stay>b", "b>Stay>a" }, Frame());
        a.transform.position = new Vector3(-5, 0, 0);
        Assert.Equal(new[] { "a>Exit>b", "b>Exit>a" }, Frame());
        Assert.Empty(Frame());
    }

    private sealed partial class EnterOnly : Component
    {
        public List<string>? log;
        /// <summary>
        /// The log is assigned only after AddComponent returns, so a notice arriving earlier would
        /// be dropped instead of throwing.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => log?.Add($"{name}>Enter>{other.name}");
    }

    private partial class StayBase : Component
    {
        public List<string>? log;
        protected internal override void OnTriggerStay(Collider other) => log?.Add($"{name}>Stay>{other.name}");
    }

    private sealed partial class StayHeir : StayBase { }

    [Fact]
    public void Notices_reach_only_the_components_that_handle_them_including_ones_attached_mid_contact()
    {
        var a = world.CreateObject("a");
        a.AddComponent<SphereCollider>();
        a.AddComponent<EnterOnly>().log = log;
        var b = world.CreateObject("b");
        b.transform.position = new Vector3(0.5f, 0, 0);
        b.AddComponent<SphereCollider>();

        Assert.Equal(new[] { "a>Enter>b" }, Frame());
        // The contact still lasts, but EnterOnly has no stay handler and b has no component that
        // logs.
        Assert.Empty(Frame());
        // StayHeir declares no handler itself, so this shows that an inherited override counts. It
        // joins a contact already under way and hears Stay without a preceding Enter.
        b.AddComponent<StayHeir>().log = log;
        Assert.Equal(new[] { "b>Stay>a" }, Frame());
        a.AddComponent<ContactLog>().log = log;
        Assert.Equal(new[] { "a>Stay>b", "b>Stay>a" }, Frame());
    }

    [Fact]
    public void A_component_added_by_an_enter_handler_hears_the_same_enter_and_a_destroyed_one_hears_nothing_more()
    {
        var a = Sphere("a", Vector3.Zero);
        Sphere("b", new Vector3(0.5f, 0, 0));
        // Attaches the second listener while a's Enter is being delivered, so a's line is expected
        // twice: once from ContactLog and once from the new EnterOnly.
        a.GetComponent<ContactLog>()!.onEnter = _ => a.AddComponent<EnterOnly>().log = log;
        Assert.Equal(new[] { "a>Enter>b", "a>Enter>b", "b>Enter>a" }, Frame());
        // Leaves a with EnterOnly alone, which ignores Stay, so just b's line remains.
        world.Destroy(a.GetComponent<ContactLog>()!);
        Assert.Equal(new[] { "b>Stay>a" }, Frame());
    }

    [Fact]
    public void A_lone_handler_heard_on_earlier_steps_that_adds_a_component_lets_it_hear_the_same_notice()
    {
        var a = Sphere("a", Vector3.Zero);
        Sphere("b", new Vector3(0.5f, 0, 0));
        Frame();
        Frame();
        // At -0.6 this sphere overlaps a (0.6 is less than the radii's sum of 1.0) but not b,
        // which is 1.1 away.
        Sphere("c", new Vector3(-0.6f, 0, 0));
        a.GetComponent<ContactLog>()!.onEnter = other => a.AddComponent<EnterOnly>().log = log;
        // The lasting contact is reported before the new one, and the doubled line again comes
        // from the component added during delivery.
        Assert.Equal(new[] { "a>Stay>b", "b>Stay>a", "a>Enter>c", "a>Enter>c", "c>Enter>a" }, Frame());
        a.GetComponent<ContactLog>()!.onEnter = null;
        Assert.Equal(new[] { "a>Stay>b", "b>Stay>a", "a>Stay>c", "c>Stay>a" }, Frame());
    }

    /// <summary>
    /// An ignoreA of -1 leaves the matrix untouched. Ignoring a pair works in both orders, a layer
    /// can ignore itself, and ignoring 9 with 20 leaves 9 with 10 touching.
    /// </summary>
    [Theory]
    [InlineData(9, 20, -1, -1, true)]
    [InlineData(9, 20, 9, 20, false)]
    [InlineData(20, 9, 9, 20, false)]
    [InlineData(9, 9, 9, 9, false)]
    [InlineData(9, 10, 9, 20, true)]
    [InlineData(31, 0, 0, 31, false)]
    public void Layer_matrix_decides_which_layers_touch(int layerA, int layerB, int ignoreA, int ignoreB, bool touches)
    {
        if (ignoreA >= 0) world.Physics.IgnoreLayerCollision(ignoreA, ignoreB);
        // The centres are 0.5 apart with radii adding to 1.0, so only the layer matrix can keep
        // the spheres from touching.
        Sphere("a", Vector3.Zero, layer: layerA);
        Sphere("b", new Vector3(0.5f, 0, 0), layer: layerB);

        Assert.Equal(touches, Frame().Contains("a>Enter>b"));
        Assert.Equal(!touches, world.Physics.GetIgnoreLayerCollision(layerB, layerA));
    }

    [Fact]
    public void Ignoring_a_layer_pair_while_touching_ends_the_contact_and_allowing_it_again_restarts_it()
    {
        Sphere("a", Vector3.Zero, layer: 9);
        Sphere("b", Vector3.Zero, layer: 20);
        Frame();
        // The pair is ignored as (20, 9) and allowed again as (9, 20), so the argument order must
        // not matter. Both objects stay active, hence both hear the exit.
        world.Physics.IgnoreLayerCollision(20, 9);
        Assert.Equal(new[] { "a>Exit>b", "b>Exit>a" }, Frame());
        world.Physics.IgnoreLayerCollision(9, 20, false);
        Assert.Equal(new[] { "a>Enter>b", "b>Enter>a" }, Frame());
    }

    [Fact]
    public void Deactivated_volume_ends_its_contacts_with_an_exit_to_the_partner_only()
    {
        var a = Sphere("a", Vector3.Zero);
        Sphere("b", Vector3.Zero);
        Frame();

        a.SetActive(false);
        Assert.Equal(new[] { "b>Exit>a" }, Frame());
        Assert.Empty(Frame());

        a.SetActive(true);
        Assert.Equal(new[] { "a>Enter>b", "b>Enter>a" }, Frame());
    }

    [Fact]
    public void Pooled_object_reused_elsewhere_in_the_same_frame_gets_no_exit_from_its_previous_life()
    {
        var a = Sphere("a", Vector3.Zero);
        Sphere("b", Vector3.Zero);
        Frame();

        // Both switches happen between steps, so the next step sees an active object at a new
        // place. The deactivation must still be remembered: a move alone would send a an exit too,
        // as in the first test.
        a.SetActive(false);
        a.transform.position = new Vector3(50, 0, 0);
        a.SetActive(true);
        Assert.Equal(new[] { "b>Exit>a" }, Frame());
    }

    [Fact]
    public void Disabling_only_the_collider_ends_contacts_and_destroying_the_partner_does_too()
    {
        var a = Sphere("a", Vector3.Zero);
        var b = Sphere("b", Vector3.Zero);
        // At 0.8 from the origin it overlaps both a and b, giving c two contacts to lose in one
        // step.
        Sphere("c", new Vector3(0.8f, 0, 0));
        Frame();

        // The object and its ContactLog stay active here; disabling the collider alone must
        // already silence a's exit from c.
        a.GetComponent<SphereCollider>()!.enabled = false;
        world.Destroy(b);
        var events = Frame();
        Assert.Contains("c>Exit>a", events);
        Assert.Contains("c>Exit>b", events);
        Assert.DoesNotContain("a>Exit>c", events);
        Assert.DoesNotContain(events, e => e.StartsWith("b>"));
    }

    [Fact]
    public void Bullet_that_deactivates_itself_on_its_first_hit_hits_only_one_of_two_enemies()
    {
        var bullet = Sphere("bullet", Vector3.Zero, 0.2f);
        var e1 = Sphere("e1", new Vector3(0.3f, 0, 0));
        var e2 = Sphere("e2", new Vector3(-0.3f, 0, 0));
        int hits = 0;
        // The enemies are 0.6 apart and touch each other as well, so the name check keeps that
        // contact out of the count.
        Action<Collider> hit = other => { if (other.name == "bullet") { hits++; other.gameObject.SetActive(false); } };
        e1.GetComponent<ContactLog>()!.onEnter = hit;
        e2.GetComponent<ContactLog>()!.onEnter = hit;

        Frame();
        Assert.Equal(1, hits);
        Assert.Equal(0, world.ExceptionCount);
        Assert.False(bullet.activeSelf);
        var next = Frame();
        // A single exit names the bullet, matching the single hit, although both enemies
        // overlapped it.
        Assert.Single(next, e => e.EndsWith(">Exit>bullet"));
    }

    [Fact]
    public void Callback_that_throws_is_reported_and_the_other_object_still_hears_of_the_contact()
    {
        var a = Sphere("a", Vector3.Zero);
        Sphere("b", Vector3.Zero);
        // Notices to a come before those to b, so the throw happens while b's is still due.
        a.GetComponent<ContactLog>()!.onEnter = _ => throw new InvalidOperationException("boom");
        var events = Frame();
        Assert.Contains("b>Enter>a", events);
        Assert.Equal(1, world.ExceptionCount);
    }

    [Fact]
    public void Volumes_on_the_same_object_never_touch_each_other()
    {
        var a = Sphere("a", Vector3.Zero);
        a.AddComponent<BoxCollider>();
        Assert.Empty(Frame());
    }

    /// <summary>
    /// The beam is thin and lies along z. A yaw of 45 turns it towards +x and +z, so (1.2, 1.2)
    /// lies on its axis while (1.2, 0) is about 0.85 off it; a yaw of 90 lays it along x.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 1.2f, false)]
    [InlineData(45f, 1.2f, 0f, false)]
    [InlineData(45f, 1.2f, 1.2f, true)]
    [InlineData(90f, 1.5f, 0f, true)]
    [InlineData(90f, 0f, 1.5f, false)]
    public void Boxes_turn_with_their_object(float yaw, float x, float z, bool touches)
    {
        var beam = Box("beam", Vector3.Zero, new Vector3(0.2f, 0.2f, 4f));
        beam.transform.rotation = MathX.Euler(0, yaw, 0);
        Sphere("s", new Vector3(x, 0, z), 0.05f);
        Assert.Equal(touches, Frame().Contains("s>Enter>beam"));
    }

    [Fact]
    public void Scaled_parents_scale_the_volumes_below_them()
    {
        var parent = world.CreateObject("p");
        parent.transform.localScale = new Vector3(4, 4, 4);
        var child = parent.CreateChild("child");
        child.AddComponent<SphereCollider>().radius = 0.5f;
        child.AddComponent<ContactLog>().log = log;
        // The scaled radius is 0.5 * 4 = 2, so the reach is 2 + 0.5 = 2.5 and covers 2.3.
        // Unscaled, the reach would be 1.0 and miss.
        Sphere("s", new Vector3(2.3f, 0, 0), 0.5f);
        Assert.Contains("s>Enter>child", Frame());
    }
}
