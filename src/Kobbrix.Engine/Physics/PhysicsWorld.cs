using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Trigger volumes of a world, their layer matrix and contact events. Each step orders the volumes along x
/// (by insertion: nearly sorted frame to frame, so close to linear), finds touching pairs through a grid in x-z,
/// then sends OnTriggerEnter on the first step of a contact, OnTriggerStay on every later step while it lasts,
/// and OnTriggerExit when the volumes separate. When a volume is disabled, deactivated or destroyed, its
/// contacts end: the partners still active get OnTriggerExit on the next step; the volume that went away
/// gets nothing. Events go to every enabled component of each object that handles them, with the other volume
/// as argument.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that selects every layer.</summary>
    public const int AllLayers = -1;

    private readonly World world;
    private readonly uint[] ignore = new uint[32];
    private readonly PairTable pairIndex = new();
    private readonly List<ExitNotice> pendingExits = new();
    private readonly ContactGrid grid = new();
    private Volume[] colliders = new Volume[64];
    private int colliderCount;
    private ExitNotice[] exits = new ExitNotice[16];
    private int exitCount;
    private long[] freshPairs = new long[64];
    private Contact[] contacts = new Contact[64];
    private int[] freeSlots = new int[64];
    private int freeCount;
    private int contactHigh;
    private int contactSerial;
    private ContactEvent[] events = new ContactEvent[64];
    private int eventCount;
    private int frame;
    private int nextId;
    private int nextOwner;
    private bool hasHoles;
    private int noticesVersion;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Volumes currently taking part in contacts.</summary>
    public int ColliderCount => colliderCount;

    /// <summary>Contacts that are currently touching.</summary>
    public int ContactCount => pairIndex.Count;

    /// <summary>Turns contacts between two layers off (or back on); the matrix is symmetric.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignoreContacts = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignoreContacts)
        {
            ignore[layerA] |= 1u << layerB;
            ignore[layerB] |= 1u << layerA;
        }
        else
        {
            ignore[layerA] &= ~(1u << layerB);
            ignore[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>True when contacts between the two layers are turned off.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (ignore[layerA] & (1u << layerB)) != 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
    }

    /// <summary>Casts a ray against every enabled volume on the masked layers; true with the nearest hit.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i].collider;
            if (c == null || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.UpdateShape();
            float t = c.IntersectRay(ray.origin, ray.direction, out var n);
            if (t < 0 || t > best) continue;
            best = t;
            found = true;
            hit = new RaycastHit { collider = c, distance = t, point = ray.GetPoint(t), normal = n };
        }
        return found;
    }

    /// <summary>Casts a ray; true with the nearest hit within maxDistance on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(ray, maxDistance, layerMask, out hit);

    /// <summary>Fills results (cleared first) with the enabled volumes on the masked layers that touch the sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        for (int i = 0; i < colliderCount; i++)
        {
            var c = colliders[i].collider;
            if (c == null || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.UpdateShape();
            if (c.OverlapsSphere(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>An object gained a kind of trigger notice to handle: what contacts remember of their objects is stale.</summary>
    internal void NoticesGained() => noticesVersion++;

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        if (c.physicsId == 0) c.physicsId = ++nextId;
        if (c.gameObject.contactOwner == 0) c.gameObject.contactOwner = ++nextOwner;
        c.registration++;
        c.UpdateShape();
        // Made now rather than at the first contact, so contacts in play allocate nothing.
        TriggerReceivers.Of(c.gameObject);
        if (colliderCount == colliders.Length)
        {
            Array.Resize(ref colliders, colliderCount * 2);
        }
        c.slot = colliderCount;
        colliders[colliderCount++].collider = c;
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        colliders[c.slot].collider = null;
        c.slot = -1;
        hasHoles = true;
        for (int s = 0; s < contactHigh; s++)
        {
            ref var k = ref contacts[s];
            if (k.state == ContactState.Free || (k.a != c && k.b != c)) continue;
            if (k.state == ContactState.Touching)
            {
                var partner = k.a == c ? k.b! : k.a!;
                pendingExits.Add(new ExitNotice(partner, c, partner.registration, -1));
            }
            FreeContact(s);
        }
    }

    internal void Step()
    {
        frame++;
        eventCount = 0;
        exitCount = 0;
        for (int i = 0; i < pendingExits.Count; i++) PushExit(pendingExits[i]);
        pendingExits.Clear();

        PrepareColliders();
        Sweep();
        CollectEvents();
        Deliver();
    }

    private void PrepareColliders()
    {
        if (hasHoles)
        {
            int w = 0;
            for (int r = 0; r < colliderCount; r++)
                if (colliders[r].collider is { } c) colliders[w++].collider = c;
            Array.Clear(colliders, w, colliderCount - w);
            colliderCount = w;
            hasHoles = false;
        }
        int n = colliderCount;
        for (int i = 0; i < n; i++)
        {
            ref var v = ref colliders[i];
            v.collider!.UpdateShape();
            v.key = v.collider.aabbMin.X;
        }
        // Insertion sort: the order barely changes from one step to the next, and ties keep their previous order.
        for (int i = 1; i < n; i++)
        {
            float key = colliders[i].key;
            int j = i - 1;
            if (!(colliders[j].key > key)) continue;
            var moving = colliders[i];
            do
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            while (j >= 0 && colliders[j].key > key);
            colliders[j + 1] = moving;
        }
    }

    private void Sweep()
    {
        int n = colliderCount;
        grid.Begin(n);
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i].collider!;
            ref var box = ref grid.At(i);
            box.minX = c.aabbMin.X; box.minY = c.aabbMin.Y; box.minZ = c.aabbMin.Z;
            box.maxX = c.aabbMax.X; box.maxY = c.aabbMax.Y; box.maxZ = c.aabbMax.Z;
            c.slot = i;
            var go = c.gameObject;
            int layer = go.layer & 31;
            box.layerBit = 1u << layer;
            box.ignoreMask = ignore[layer];
            box.id = c.physicsId;
            box.owner = go.contactOwner;
            box.index = i;
            if (c is SphereCollider sphere)
            {
                box.sphere = true;
                box.center = sphere.worldCenter;
                box.radius = sphere.worldRadius;
            }
            else box.sphere = false;
        }
        grid.Find();
        int fresh = 0;
        foreach (ref readonly var found in grid.Pairs)
        {
            long pair = found.pair;
            if (!found.spheres && !colliders[(int)(pair >> 32)].collider!.Overlaps(colliders[(int)(uint)pair].collider!)) continue;
            int s = pairIndex.Find(found.key);
            if (s >= 0)
            {
                contacts[s].lastSeen = frame;
                continue;
            }
            if (fresh == freshPairs.Length) Array.Resize(ref freshPairs, fresh * 2);
            freshPairs[fresh++] = pair;
        }
        // New contacts take their slots, and so their place in the event order, by position along x: the
        // order is the same whatever order the grid found them in.
        Array.Sort(freshPairs, 0, fresh);
        for (int k = 0; k < fresh; k++)
        {
            long pair = freshPairs[k];
            Touch(colliders[(int)(pair >> 32)].collider!, colliders[(int)(uint)pair].collider!);
        }
    }

    private void Touch(Collider a, Collider b)
    {
        if (a.physicsId > b.physicsId) (a, b) = (b, a);
        long key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        int s = AllocContact();
        contacts[s] = new Contact { a = a, b = b, key = key, lastSeen = frame, state = ContactState.New, serial = ++contactSerial, noticesAt = -1 };
        pairIndex.Add(key, s);
    }

    // Touching contacts go on the list by slot alone; a contact that ended keeps its two volumes in an exit
    // notice, as its slot is free from now on.
    private void CollectEvents()
    {
        for (int s = 0; s < contactHigh; s++)
        {
            ref var k = ref contacts[s];
            if (k.state == ContactState.Free) continue;
            if (k.lastSeen != frame)
            {
                var a = k.a!;
                var b = k.b!;
                PushExit(new ExitNotice(a, b, a.registration, b.registration));
                FreeContact(s);
            }
            else PushEvent(new ContactEvent(s, k.serial));
        }
    }

    // A contact still in its slot with the serial it was listed with has had neither volume leave since
    // (leaving frees every contact of the volume), so both are live without asking them.
    private void Deliver()
    {
        for (int i = 0; i < eventCount; i++)
        {
            var e = events[i];
            if (e.contact < 0)
            {
                ref var x = ref exits[~e.contact];
                var ea = x.a;
                var eb = x.b;
                int regA = x.regA, regB = x.regB;
                x = default;
                if (Live(ea, regA)) Send(ea, eb, ContactKind.Exit);
                if (Live(eb, regB)) Send(eb, ea, ContactKind.Exit);
                continue;
            }
            ref var k = ref contacts[e.contact];
            if (k.state == ContactState.Free || k.serial != e.serial) continue;
            var a = k.a!;
            var b = k.b!;
            ContactKind kind;
            if (k.state == ContactState.New)
            {
                k.state = ContactState.Touching;
                kind = ContactKind.Enter;
            }
            else
            {
                // Most touching pairs have no one to tell; knowing that from the contact alone spares reading both objects.
                if (k.noticesAt != noticesVersion)
                {
                    k.notices = (byte)(a.gameObject.triggerNotices | b.gameObject.triggerNotices);
                    k.noticesAt = noticesVersion;
                }
                if ((k.notices & TriggerHandlers.Stay) == 0) continue;
                kind = ContactKind.Stay;
            }
            Send(a, b, kind);
            if (ContactAlive(e)) Send(b, a, kind);
        }
        eventCount = 0;
    }

    private bool ContactAlive(ContactEvent e)
    {
        ref var k = ref contacts[e.contact];
        return k.state != ContactState.Free && k.serial == e.serial;
    }

    private static bool Live(Collider c, int reg) => reg >= 0 && c.slot >= 0 && c.registration == reg;

    private void Send(Collider self, Collider other, ContactKind kind)
    {
        var go = self.gameObject;
        byte bit = (byte)(1 << (int)kind);
        if ((go.triggerNotices & bit) == 0) return;
        var receivers = TriggerReceivers.Of(go);
        int version = go.componentsVersion;
        for (int k = 0; k < receivers.Count; k++)
        {
            var c = receivers[k];
            if ((c.triggerNotices & bit) == 0 || !c.isEnabledNow) continue;
            Call(c, other, kind);
            // A handler that adds or removes components goes on over the live list, as if it had been read all along.
            if (go.componentsVersion != version)
            {
                SendFrom(go, other, kind, bit, receivers.PlaceOf(k) + 1);
                return;
            }
        }
    }

    private void SendFrom(GameObject go, Collider other, ContactKind kind, byte bit, int first)
    {
        var comps = go.components;
        for (int i = first; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.triggerNotices & bit) != 0 && c.isEnabledNow) Call(c, other, kind);
        }
    }

    private void Call(Component c, Collider other, ContactKind kind)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.Enter: c.OnTriggerEnter(other); break;
                case ContactKind.Stay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
        catch (Exception ex) { world.ReportException(ex); }
    }

    private void PushExit(in ExitNotice x)
    {
        if (exitCount == exits.Length) Array.Resize(ref exits, exits.Length * 2);
        exits[exitCount] = x;
        PushEvent(new ContactEvent(~exitCount, 0));
        exitCount++;
    }

    private void PushEvent(ContactEvent e)
    {
        if (eventCount == events.Length) Array.Resize(ref events, events.Length * 2);
        events[eventCount++] = e;
    }

    private int AllocContact()
    {
        if (freeCount > 0) return freeSlots[--freeCount];
        if (contactHigh == contacts.Length)
        {
            Array.Resize(ref contacts, contacts.Length * 2);
            Array.Resize(ref freeSlots, contacts.Length);
        }
        return contactHigh++;
    }

    private void FreeContact(int s)
    {
        pairIndex.Remove(contacts[s].key);
        contacts[s] = default;
        freeSlots[freeCount++] = s;
    }

    /// <summary>A volume in the step's order with its sort key (the low x of its bounds).</summary>
    private struct Volume
    {
        public float key;
        public Collider? collider;
    }

    private enum ContactState : byte { Free, New, Touching }

    // In the order of the notice bits of TriggerHandlers.
    private enum ContactKind : byte { Enter, Stay, Exit }

    private struct Contact
    {
        public Collider? a, b;
        public long key;
        public int lastSeen;
        public int serial;
        public ContactState state;
        /// <summary>The notices either object handles, as of <see cref="noticesAt"/> (-1: not read yet).</summary>
        public byte notices;
        public int noticesAt;
    }

    /// <summary>A listed notice: a contact slot with its serial, or (below zero) the complement of an exit notice's index.</summary>
    private readonly record struct ContactEvent(int contact, int serial);

    /// <summary>The end of a contact, for the volumes that are still live (a registration of -1: gone for good).</summary>
    private readonly record struct ExitNotice(Collider a, Collider b, int regA, int regB);
}
