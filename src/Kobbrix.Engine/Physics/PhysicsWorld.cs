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
    private readonly List<Collider?> colliders = new();
    private readonly uint[] ignore = new uint[32];
    private readonly Dictionary<long, int> pairIndex = new();
    private readonly List<ContactEvent> pendingExits = new();
    private readonly ContactGrid grid = new();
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
    private bool hasHoles;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Volumes currently taking part in contacts.</summary>
    public int ColliderCount => colliders.Count;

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
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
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
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.UpdateShape();
            if (c.OverlapsSphere(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    internal void Register(Collider c)
    {
        if (c.slot >= 0) return;
        if (c.physicsId == 0) c.physicsId = ++nextId;
        c.registration++;
        c.UpdateShape();
        c.slot = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        colliders[c.slot] = null;
        c.slot = -1;
        hasHoles = true;
        for (int s = 0; s < contactHigh; s++)
        {
            ref var k = ref contacts[s];
            if (k.state == ContactState.Free || (k.a != c && k.b != c)) continue;
            if (k.state == ContactState.Touching)
            {
                var partner = k.a == c ? k.b! : k.a!;
                pendingExits.Add(new ContactEvent(ContactKind.Exit, partner, c, partner.registration, -1, -1, -1));
            }
            FreeContact(s);
        }
    }

    internal void Step()
    {
        frame++;
        eventCount = 0;
        for (int i = 0; i < pendingExits.Count; i++) PushEvent(pendingExits[i]);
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
            for (int r = 0; r < colliders.Count; r++)
                if (colliders[r] is { } c) colliders[w++] = c;
            colliders.RemoveRange(w, colliders.Count - w);
            hasHoles = false;
        }
        int n = colliders.Count;
        for (int i = 0; i < n; i++) colliders[i]!.UpdateShape();
        for (int i = 1; i < n; i++)
        {
            var c = colliders[i]!;
            float key = c.aabbMin.X;
            int j = i - 1;
            while (j >= 0 && colliders[j]!.aabbMin.X > key)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
        for (int i = 0; i < n; i++) colliders[i]!.slot = i;
    }

    private void Sweep()
    {
        int n = colliders.Count;
        grid.Begin(n);
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i]!;
            ref var box = ref grid.At(i);
            box.minX = c.aabbMin.X; box.minY = c.aabbMin.Y; box.minZ = c.aabbMin.Z;
            box.maxX = c.aabbMax.X; box.maxY = c.aabbMax.Y; box.maxZ = c.aabbMax.Z;
            int layer = c.gameObject.layer & 31;
            box.layerBit = 1u << layer;
            box.ignoreMask = ignore[layer];
            box.owner = c.gameObject;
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
        foreach (long pair in grid.Pairs)
        {
            var a = colliders[(int)(pair >> 32)]!;
            var b = colliders[(int)(uint)pair]!;
            if (!grid.BothSpheres(pair) && !a.Overlaps(b)) continue;
            if (pairIndex.TryGetValue(Key(a, b), out int s))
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
        for (int k = 0; k < fresh; k++) Touch(colliders[(int)(freshPairs[k] >> 32)]!, colliders[(int)(uint)freshPairs[k]]!);
    }

    private static long Key(Collider a, Collider b) =>
        a.physicsId < b.physicsId ? ((long)a.physicsId << 32) | (uint)b.physicsId : ((long)b.physicsId << 32) | (uint)a.physicsId;

    private void Touch(Collider a, Collider b)
    {
        if (a.physicsId > b.physicsId) (a, b) = (b, a);
        long key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        int s = AllocContact();
        contacts[s] = new Contact { a = a, b = b, key = key, lastSeen = frame, state = ContactState.New, serial = ++contactSerial };
        pairIndex.Add(key, s);
    }

    private void CollectEvents()
    {
        for (int s = 0; s < contactHigh; s++)
        {
            ref var k = ref contacts[s];
            if (k.state == ContactState.Free) continue;
            var a = k.a!;
            var b = k.b!;
            if (k.lastSeen != frame)
            {
                PushEvent(new ContactEvent(ContactKind.Exit, a, b, a.registration, b.registration, -1, -1));
                FreeContact(s);
            }
            else
            {
                var kind = k.state == ContactState.New ? ContactKind.Enter : ContactKind.Stay;
                PushEvent(new ContactEvent(kind, a, b, a.registration, b.registration, s, k.serial));
            }
        }
    }

    private void Deliver()
    {
        for (int i = 0; i < eventCount; i++)
        {
            var e = events[i];
            events[i] = default;
            if (e.kind == ContactKind.Exit)
            {
                if (Live(e.a, e.regA)) Send(e.a, e.b, ContactKind.Exit);
                if (Live(e.b, e.regB)) Send(e.b, e.a, ContactKind.Exit);
                continue;
            }
            if (!ContactAlive(e)) continue;
            if (e.kind == ContactKind.Enter) contacts[e.contact].state = ContactState.Touching;
            Send(e.a, e.b, e.kind);
            if (ContactAlive(e)) Send(e.b, e.a, e.kind);
        }
        eventCount = 0;
    }

    private bool ContactAlive(in ContactEvent e)
    {
        ref var k = ref contacts[e.contact];
        return k.state != ContactState.Free && k.serial == e.serial && Live(e.a, e.regA) && Live(e.b, e.regB);
    }

    private static bool Live(Collider c, int reg) => reg >= 0 && c.slot >= 0 && c.registration == reg;

    private void Send(Collider self, Collider other, ContactKind kind)
    {
        var comps = self.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isEnabledNow || (kind == ContactKind.Stay && !c.handlesTriggerStay)) continue;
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
    }

    private void PushEvent(in ContactEvent e)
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

    private enum ContactState : byte { Free, New, Touching }

    private enum ContactKind : byte { Enter, Stay, Exit }

    private struct Contact
    {
        public Collider? a, b;
        public long key;
        public int lastSeen;
        public int serial;
        public ContactState state;
    }

    private readonly struct ContactEvent
    {
        public readonly ContactKind kind;
        public readonly Collider a, b;
        public readonly int regA, regB, contact, serial;

        public ContactEvent(ContactKind kind, Collider a, Collider b, int regA, int regB, int contact, int serial)
        {
            this.kind = kind;
            this.a = a;
            this.b = b;
            this.regA = regA;
            this.regB = regB;
            this.contact = contact;
            this.serial = serial;
        }
    }
}
