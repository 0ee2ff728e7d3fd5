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
    // Registered volumes by their place, which stays theirs while they are registered; the step orders the
    // places along x, and each place keeps the box its volume had at the last step.
    private Collider?[] volumes = new Collider?[64];
    private ContactGrid.Box[] shapes = new ContactGrid.Box[64];
    private int placeHigh;
    private int[] freePlaces = new int[64];
    private int freePlaceCount;
    // Places given up since the last step: the order still names them until the step drops them.
    private int[] leftPlaces = new int[16];
    private int leftCount;
    private Ordered[] order = new Ordered[64];
    private int[] placesInOrder = new int[64];
    private int colliderCount;
    private ExitNotice[] exits = new ExitNotice[16];
    private int exitCount;
    private long[] freshPairs = new long[64];
    // A contact's volumes and key, read when it begins or ends; what every step reads of it sits apart, packed.
    private Contact[] contacts = new Contact[64];
    private ContactMark[] marks = new ContactMark[64];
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
            var c = volumes[order[i].place];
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
            var c = volumes[order[i].place];
            if (c == null || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.UpdateShape();
            if (c.OverlapsSphere(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Makes room for at least this many volumes and touching contacts at once, so that a crowd up to that size
    /// never grows a table mid-play; room already there is kept, and more still grows as needed.
    /// </summary>
    public void Reserve(int volumeRoom, int contactRoom)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(volumeRoom);
        ArgumentOutOfRangeException.ThrowIfNegative(contactRoom);
        if (volumes.Length < volumeRoom)
        {
            Array.Resize(ref volumes, volumeRoom);
            Array.Resize(ref shapes, volumeRoom);
        }
        if (order.Length < volumeRoom) Array.Resize(ref order, volumeRoom);
        if (placesInOrder.Length < volumeRoom) placesInOrder = new int[volumeRoom];
        if (freePlaces.Length < volumeRoom) Array.Resize(ref freePlaces, volumeRoom);
        if (leftPlaces.Length < volumeRoom) Array.Resize(ref leftPlaces, volumeRoom);
        if (contacts.Length < contactRoom)
        {
            Array.Resize(ref contacts, contactRoom);
            Array.Resize(ref marks, contactRoom);
            Array.Resize(ref freeSlots, contactRoom);
        }
        if (freshPairs.Length < contactRoom) Array.Resize(ref freshPairs, contactRoom);
        // A step lists every touching contact and, at worst, the end of each one.
        if (events.Length < contactRoom * 2) Array.Resize(ref events, contactRoom * 2);
        if (exits.Length < contactRoom) Array.Resize(ref exits, contactRoom);
        if (pendingExits.Capacity < contactRoom) pendingExits.Capacity = contactRoom;
        pairIndex.Reserve(contactRoom);
        grid.Reserve(volumeRoom, contactRoom);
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
        int place;
        if (freePlaceCount > 0) place = freePlaces[--freePlaceCount];
        else
        {
            if (placeHigh == volumes.Length)
            {
                Array.Resize(ref volumes, placeHigh * 2);
                Array.Resize(ref shapes, placeHigh * 2);
            }
            place = placeHigh++;
        }
        volumes[place] = c;
        c.slot = place;
        if (colliderCount == order.Length) Array.Resize(ref order, colliderCount * 2);
        order[colliderCount++] = new Ordered { place = place };
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        volumes[c.slot] = null;
        if (leftCount == leftPlaces.Length) Array.Resize(ref leftPlaces, leftCount * 2);
        leftPlaces[leftCount++] = c.slot;
        c.slot = -1;
        hasHoles = true;
        for (int s = 0; s < contactHigh; s++)
        {
            ref var k = ref contacts[s];
            if (marks[s].state == ContactState.Free || (k.a != c && k.b != c)) continue;
            if (marks[s].state == ContactState.Touching)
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
                if (volumes[order[r].place] != null) order[w++] = order[r];
            colliderCount = w;
            hasHoles = false;
        }
        while (leftCount > 0)
        {
            if (freePlaceCount == freePlaces.Length) Array.Resize(ref freePlaces, freePlaceCount * 2);
            freePlaces[freePlaceCount++] = leftPlaces[--leftCount];
        }
        // Shapes are read by place, which runs much as the volumes were made and so as their objects lie in
        // memory, rather than in the order along x, which leaps about it.
        for (int place = 0; place < placeHigh; place++)
        {
            var c = volumes[place];
            if (c == null) continue;
            ref var box = ref shapes[place];
            if (c is SphereCollider sphere)
            {
                sphere.UpdateShape();
                box.sphere = true;
                box.center = sphere.worldCenter;
                box.radius = sphere.worldRadius;
            }
            else
            {
                c.UpdateShape();
                box.sphere = false;
            }
            box.minX = c.aabbMin.X; box.minY = c.aabbMin.Y; box.minZ = c.aabbMin.Z;
            box.maxX = c.aabbMax.X; box.maxY = c.aabbMax.Y; box.maxZ = c.aabbMax.Z;
            var go = c.gameObject;
            int layer = go.layer & 31;
            box.layerBit = 1u << layer;
            box.ignoreMask = ignore[layer];
            box.id = c.physicsId;
            box.owner = go.contactOwner;
        }
        int n = colliderCount;
        for (int i = 0; i < n; i++) order[i].key = shapes[order[i].place].minX;
        // Insertion sort: the order barely changes from one step to the next, and ties keep their previous order.
        for (int i = 1; i < n; i++)
        {
            float key = order[i].key;
            int j = i - 1;
            if (!(order[j].key > key)) continue;
            var moving = order[i];
            do
            {
                order[j + 1] = order[j];
                j--;
            }
            while (j >= 0 && order[j].key > key);
            order[j + 1] = moving;
        }
    }

    private Collider VolumeAt(int index) => volumes[order[index].place]!;

    private void Sweep()
    {
        int n = colliderCount;
        if (placesInOrder.Length < n) placesInOrder = new int[order.Length];
        for (int i = 0; i < n; i++)
        {
            int place = order[i].place;
            placesInOrder[i] = place;
            shapes[place].index = i;
        }
        grid.Begin(shapes, placesInOrder, n);
        grid.Find();
        int fresh = 0;
        foreach (ref readonly var found in grid.Pairs)
        {
            long pair = found.pair;
            if (!found.spheres && !VolumeAt((int)(pair >> 32)).Overlaps(VolumeAt((int)(uint)pair))) continue;
            int s = pairIndex.Find(found.key);
            if (s >= 0)
            {
                marks[s].seenAt = frame;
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
            Touch(VolumeAt((int)(pair >> 32)), VolumeAt((int)(uint)pair));
        }
    }

    private void Touch(Collider a, Collider b)
    {
        if (a.physicsId > b.physicsId) (a, b) = (b, a);
        long key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        int s = AllocContact();
        contacts[s] = new Contact { a = a, b = b, key = key };
        marks[s] = new ContactMark { seenAt = frame, state = ContactState.New, serial = ++contactSerial, noticesAt = -1 };
        pairIndex.Add(key, s);
    }

    // Touching contacts go on the list by slot alone; a contact that ended keeps its two volumes in an exit
    // notice, as its slot is free from now on.
    private void CollectEvents()
    {
        for (int s = 0; s < contactHigh; s++)
        {
            ref var m = ref marks[s];
            if (m.state == ContactState.Free) continue;
            if (m.seenAt != frame)
            {
                ref var k = ref contacts[s];
                var a = k.a!;
                var b = k.b!;
                PushExit(new ExitNotice(a, b, a.registration, b.registration));
                FreeContact(s);
            }
            else PushEvent(new ContactEvent(s, m.serial));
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
            ref var m = ref marks[e.contact];
            if (m.state == ContactState.Free || m.serial != e.serial) continue;
            ContactKind kind;
            if (m.state == ContactState.New)
            {
                m.state = ContactState.Touching;
                kind = ContactKind.Enter;
            }
            else
            {
                // Most touching pairs have no one to tell; knowing that from the contact alone spares reading both objects.
                if (m.noticesAt != noticesVersion)
                {
                    ref var c = ref contacts[e.contact];
                    m.notices = (byte)(c.a!.gameObject.triggerNotices | c.b!.gameObject.triggerNotices);
                    m.noticesAt = noticesVersion;
                }
                if ((m.notices & OverriddenCalls.Stay) == 0) continue;
                kind = ContactKind.Stay;
            }
            ref var k = ref contacts[e.contact];
            var a = k.a!;
            var b = k.b!;
            Send(a, b, kind);
            if (ContactAlive(e)) Send(b, a, kind);
        }
        eventCount = 0;
    }

    private bool ContactAlive(ContactEvent e)
    {
        ref var m = ref marks[e.contact];
        return m.state != ContactState.Free && m.serial == e.serial;
    }

    private static bool Live(Collider c, int reg) => reg >= 0 && c.slot >= 0 && c.registration == reg;

    private void Send(Collider self, Collider other, ContactKind kind)
    {
        var go = self.gameObject;
        byte bit = (byte)(1 << (int)kind);
        if ((go.triggerNotices & bit) == 0) return;
        int version = go.componentsVersion;
        // Most objects have one component that handles notices: the volume keeps it, so a notice reads no list.
        if (self.receiverOwner == go && self.receiverVersion == version)
        {
            var only = self.receiver!;
            if ((only.triggerNotices & bit) == 0 || !only.isEnabledNow) return;
            Call(only, other, kind);
            if (go.componentsVersion != version) SendFrom(go, other, kind, bit, self.receiverPlace + 1);
            return;
        }
        var receivers = TriggerReceivers.Of(go);
        if (receivers.Count == 1)
        {
            self.receiver = receivers[0];
            self.receiverPlace = receivers.PlaceOf(0);
            self.receiverOwner = go;
            self.receiverVersion = version;
        }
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
            Array.Resize(ref marks, contacts.Length);
            Array.Resize(ref freeSlots, contacts.Length);
        }
        return contactHigh++;
    }

    private void FreeContact(int s)
    {
        pairIndex.Remove(contacts[s].key);
        contacts[s] = default;
        marks[s] = default;
        freeSlots[freeCount++] = s;
    }

    /// <summary>A volume's place in the step's order, with its sort key (the low x of its bounds).</summary>
    private struct Ordered
    {
        public float key;
        public int place;
    }

    private enum ContactState : byte { Free, New, Touching }

    // In the order of the trigger bits of OverriddenCalls.
    private enum ContactKind : byte { Enter, Stay, Exit }

    private struct Contact
    {
        public Collider? a, b;
        public long key;
    }

    /// <summary>What each step reads and writes of a contact.</summary>
    private struct ContactMark
    {
        public int seenAt;
        public int serial;
        /// <summary>The notices either object handles, as of <see cref="noticesAt"/> (-1: not read yet).</summary>
        public int noticesAt;
        public ContactState state;
        public byte notices;
    }

    /// <summary>A listed notice: a contact slot with its serial, or (below zero) the complement of an exit notice's index.</summary>
    private readonly record struct ContactEvent(int contact, int serial);

    /// <summary>The end of a contact, for the volumes that are still live (a registration of -1: gone for good).</summary>
    private readonly record struct ExitNotice(Collider a, Collider b, int regA, int regB);
}
