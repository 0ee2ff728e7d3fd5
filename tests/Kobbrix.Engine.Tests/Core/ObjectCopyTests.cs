using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public class ObjectCopyTests
{
    private sealed class Holder : Component
    {
        public Transform? inside;
        public GameObject? outside;
        public Holder? self;
        public List<GameObject> list = new();
        public Transform[] array = Array.Empty<Transform>();
        public int value;
        public Record record = new();
    }

    private sealed class Record : ICopiedByValue
    {
        public int hp;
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
        h.value = 7;
        h.record.hp = 30;
        h.record.muzzle = gun.transform;

        var copy = world.Instantiate(t);
        var ch = copy.GetComponent<Holder>()!;
        var copyGun = copy.transform.Find("gun")!;
        Assert.Same(copyGun, ch.inside);
        Assert.Same(outsider, ch.outside);
        Assert.Same(ch, ch.self);
        Assert.NotSame(h.list, ch.list);
        Assert.Same(copyGun.gameObject, ch.list[0]);
        Assert.Same(outsider, ch.list[1]);
        Assert.Same(copyGun, ch.array[0]);
        Assert.NotSame(h.record, ch.record);
        Assert.Same(copyGun, ch.record.muzzle);
        Assert.Equal(7, ch.value);
        Assert.Equal(new Vector3(0, 1, 2), copyGun.localPosition);

        // Later copies follow a changed template; earlier copies do not.
        h.value = 9;
        Assert.Equal(9, world.Instantiate(t).GetComponent<Holder>()!.value);
        Assert.Equal(7, ch.value);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var world = new World();
        var t = world.CreateTemplate("t");
        t.AddComponent<Holder>();
        var second = t.AddComponent<Holder>();
        second.value = 2;
        var c = world.Instantiate(second);
        Assert.Equal(2, c.value);
        Assert.NotSame(second, c);
        Assert.False(c.gameObject.IsTemplate);
    }
}
