/*
 * Checks what World.Instantiate does with the references that components hold when it copies a
 * template. Each test builds a template in its own World, fills the fields of a component on it,
 * copies it and compares copy and template by identity and by value. A reference into the
 * template's tree must become the matching object of the copy's tree, while a reference out of it
 * stays shared. Lists, arrays and ICopiedByValue objects must be new instances whose contents
 * follow the same rule.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class ObjectCopyTests
{
    private sealed partial class Holder : Component
    {
        public Transform? inside;
        public GameObject? outside;
        public Holder? self;
        public List<GameObject> list = new();
        public Transform[] array = Array.Empty<Transform>();
        public List<Vector3> points = new();
        public float[] weights = Array.Empty<float>();
        public int value;
        public Record record = new();
    }

    private sealed partial class Spawner : Component
    {
        public GameObject? template;
        public GameObject? spawned;
        public Transform? own;

        /// <summary>
        /// Starts a second Instantiate from inside the first, which gives the nested-copy test its
        /// overlap; the null check lets a Spawner without a template be copied too.
        /// </summary>
        protected internal override void OnCopied(Component original)
        {
            if (template != null) spawned = world.Instantiate(template);
        }
    }

    private sealed partial class Record : ICopiedByValue
    {
        public int hp;
        /// <summary>
        /// A reference held one level down, so remapping has to reach into the copied Record and
        /// not stop at the component's own fields.
        /// </summary>
        public Transform? muzzle;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_shares_those_outside()
    {
        var world = new World();
        var outsider = world.CreateObject("outsider");
        var t = world.CreateTemplate("tank");
        var gun = t.CreateChild("gun", new Vector3(0, 1, 2));
        var h = t.AddComponent<Holder>();
        h.inside = gun.transform;
        h.outside = outsider;
        h.self = h;
        h.list.Add(gun);
        h.list.Add(outsider);
        h.array = new[] { gun.transform };
        h.points.Add(new Vector3(1, 2, 3));
        h.weights = new[] { 0.5f, 2f };
        h.value = 7;
        h.record.hp = 30;
        h.record.muzzle = gun.transform;

        var copy = world.Instantiate(t);
        var ch = copy.GetComponent<Holder>()!;
        // Found by name in the copy's own tree, so the checks below compare against the copied gun
        // and not the template's.
        var copyGun = copy.transform.Find("gun")!;
        Assert.Same(copyGun, ch.inside);
        Assert.Same(outsider, ch.outside);
        Assert.Same(ch, ch.self);
        Assert.NotSame(h.list, ch.list);
        Assert.Same(copyGun.gameObject, ch.list[0]);
        Assert.Same(outsider, ch.list[1]);
        Assert.Same(copyGun, ch.array[0]);
        Assert.NotSame(h.points, ch.points);
        // Compares element by element, so together with the line above it demands a separate list
        // with equal contents.
        Assert.Equal(h.points, ch.points);
        Assert.NotSame(h.weights, ch.weights);
        Assert.Equal(h.weights, ch.weights);
        Assert.NotSame(h.record, ch.record);
        Assert.Same(copyGun, ch.record.muzzle);
        Assert.Equal(7, ch.value);
        Assert.Equal(new Vector3(0, 1, 2), copyGun.localPosition);

        // Later copies follow a changed template; earlier copies do not.
        h.value = 9;
        Assert.Equal(9, world.Instantiate(t).GetComponent<Holder>()!.value);
        Assert.Equal(7, ch.value);
    }

    private partial class BaseHolder : Component
    {
        public Transform? baseInside;
    }

    private sealed partial class DerivedHolder : BaseHolder
    {
        /// <summary>
        /// Private and read-only, so the copy has to fill a field that ordinary code could not
        /// assign; Kept only exposes the list to the test.
        /// </summary>
        private readonly List<Transform> kept = new();
        public List<Transform> Kept => kept;
    }

    [Fact]
    public void Copy_remaps_read_only_fields_and_fields_of_a_base_class()
    {
        var world = new World();
        var t = world.CreateTemplate("turret");
        var barrel = t.CreateChild("barrel", Vector3.One);
        var h = t.AddComponent<DerivedHolder>();
        h.baseInside = barrel.transform;
        h.Kept.Add(barrel.transform);

        var copy = world.Instantiate(t);
        var ch = copy.GetComponent<DerivedHolder>()!;
        var copiedBarrel = copy.transform.Find("barrel");
        Assert.NotNull(copiedBarrel);
        Assert.Same(copiedBarrel, ch.baseInside);
        Assert.NotSame(h.Kept, ch.Kept);
        // Assert.Single returns the one element, so this checks the count and the identity at
        // once.
        Assert.Same(copiedBarrel, Assert.Single(ch.Kept));
        // The template's list must still point at its own barrel; remapping in place in a shared
        // list would fail here.
        Assert.Same(barrel.transform, Assert.Single(h.Kept));
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var world = new World();
        var t = world.CreateTemplate("t");
        t.AddComponent<Holder>();
        // Two components of one type sit on the object. The first keeps value 0, so a copy matched
        // by type alone would return 0 instead of 2.
        var second = t.AddComponent<Holder>();
        second.value = 2;
        var c = world.Instantiate(second);
        Assert.Equal(2, c.value);
        Assert.NotSame(second, c);
        Assert.False(c.gameObject.IsTemplate);
    }

    [Fact]
    public void A_copy_made_while_another_is_being_made_leaves_both_remapped()
    {
        var world = new World();
        var inner = world.CreateTemplate("inner");
        var innerHolder = inner.AddComponent<Holder>();
        innerHolder.inside = inner.CreateChild("part").transform;
        var outer = world.CreateTemplate("outer");
        var spawner = outer.AddComponent<Spawner>();
        spawner.template = inner;
        spawner.own = outer.CreateChild("barrel").transform;

        var copy = world.Instantiate(outer).GetComponent<Spawner>()!;

        // The inner copy ran in the middle of the outer one. If the two mixed up their remapping,
        // either the outer barrel or the inner part would point at the wrong tree.
        Assert.Same(copy.transform.Find("barrel"), copy.own);
        var spawned = copy.spawned!.GetComponent<Holder>()!;
        Assert.Same(copy.spawned.transform.Find("part"), spawned.inside);
        // Copies the outer template once more to show that the nesting left nothing behind that
        // upsets a later copy.
        var again = world.Instantiate(outer).GetComponent<Spawner>()!;
        Assert.Same(again.transform.Find("barrel"), again.own);
    }
}
