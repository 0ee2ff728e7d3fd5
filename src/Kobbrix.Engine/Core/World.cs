using System.Numerics;
using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// One running engine: its scene, clocks, scheduler, tweens, physics, input, UI and services. A frame runs
/// input, contacts, Update, delayed calls and sequences, tweens, LateUpdate, then destruction and scene loads.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component?> updateList = new();
    private readonly List<Component?> lateList = new();
    private readonly List<Component> startQueue = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(GameObject obj, float at, int life)> delayedDestroys = new();
    private readonly List<Transform> childSnapshots = new(64);
    private readonly ObjectCopier copier = new();
    // Destroyed copies of each template, newest last, that the next copy of that template is made from.
    private readonly Dictionary<GameObject, List<GameObject>> spares = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> spareValues = new();
    private readonly Stack<List<GameObject>> spareLists = new();
    // The root templates the scene builder made for the scene now loaded, and the copies of the last scene's
    // templates that its unload destroyed: those become copies of this build's templates of the same name and
    // shape, so a scene life after the first copies without allocating wherever an earlier one already did.
    private readonly List<GameObject> sceneTemplates = new();
    private readonly List<GameObject> unloadedCopies = new();
    // The last scene's templates that had spares, in the order they first had them, and those spares.
    private readonly List<GameObject> carriedTemplates = new();
    private readonly List<List<GameObject>> carriedSpares = new();
    // The first of this build's templates of each name (the others follow it, see nextOfName).
    private readonly Dictionary<string, GameObject> templatesByName = new(StringComparer.Ordinal);
    private readonly ObjectCopier adopter = new();
    private readonly List<GameObject> adopted = new();
    private int warmedTemplates;
    private bool unloading;
    private const int SparesPerTemplate = 64;
    // Copies kept from an unload stand ready for any later taker, so their cap is a pool's peak, not a burst's.
    private const int CarriedSparesPerTemplate = 512;

    /// <summary>The most copies a template may ask to have made ahead.</summary>
    public const int MaxWarmCopies = CarriedSparesPerTemplate;
    private Action<World>? sceneBuilder;
    private bool loadPending;
    private bool inFrame;
    private bool updateListDirty;
    private bool building;
    private readonly Action<Exception> reportException;

    /// <summary>Makes a world with a seed and services (test doubles when none are given).</summary>
    public World(int seed = 1, ServiceHub? services = null)
    {
        reportException = ReportException;
        Time = new GameTime();
        Screen = new ScreenInfo();
        Random = new GameRandom(seed);
        Scheduler = new Scheduler(this);
        Services = services ?? ServiceHub.ForTests();
        Tweens = new TweenManager(this);
        ShotPools = new ShotBulletPools(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState(this);
        Ui = new UiSystem(this);
        Render = new RenderRegistry(this);
        Audio = new AudioRegistry(this);
    }

    /// <summary>Size of the screen the game draws to.</summary>
    public ScreenInfo Screen { get; }
    /// <summary>The clocks and time scale.</summary>
    public GameTime Time { get; }
    /// <summary>The one seeded random source of the session.</summary>
    public GameRandom Random { get; }
    /// <summary>Delayed calls and timed sequences.</summary>
    public Scheduler Scheduler { get; }
    /// <summary>Stores, localization and platform services.</summary>
    public ServiceHub Services { get; }
    /// <summary>Running tweens.</summary>
    public TweenManager Tweens { get; }
    /// <summary>Bullet pools shared by the patterns that fire the same bullet.</summary>
    public ShotBulletPools ShotPools { get; }
    /// <summary>Trigger volumes and contacts.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>Touches, pointer and back key of this frame.</summary>
    public InputState Input { get; }
    /// <summary>Canvases and pointer events.</summary>
    public UiSystem Ui { get; }
    /// <summary>Cameras, renderers, lights and effects the host draws.</summary>
    public RenderRegistry Render { get; }
    /// <summary>Audio sources the host mixes.</summary>
    public AudioRegistry Audio { get; }

    /// <summary>Exceptions thrown by game code and caught by the engine so far.</summary>
    public int ExceptionCount { get; private set; }
    /// <summary>The last caught exception, for reports.</summary>
    public Exception? LastException { get; private set; }
    /// <summary>Receives log lines: (level, message). Defaults to standard error.</summary>
    public Action<LogLevel, string> LogSink = static (level, msg) => WriteLogLine(level, msg);

    private static readonly string[] LogTags = ["[Info] ", "[Warning] ", "[Error] "];

    // Written in pieces under the writer's own lock, so a line the game logs in play (a wave's diagnostic line)
    // makes no text of its own and no other thread's line cuts into it.
    private static void WriteLogLine(LogLevel level, string message)
    {
        var error = Console.Error;
        lock (error)
        {
            error.Write((uint)level < (uint)LogTags.Length ? LogTags[(int)level] : $"[{level}] ");
            error.WriteLine(message);
        }
    }

    /// <summary>Raised after the scene builder ran for a load or reload.</summary>
    public event Action? SceneLoaded;
    /// <summary>How many times the scene was loaded.</summary>
    public int SceneLoadCount { get; private set; }

    /// <summary>Scene root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Writes an information line.</summary>
    public void Log(string message) => LogSink(LogLevel.Info, message);
    /// <summary>Writes a warning line.</summary>
    public void LogWarning(string message) => LogSink(LogLevel.Warning, message);
    /// <summary>Writes an error line.</summary>
    public void LogError(string message) => LogSink(LogLevel.Error, message);

    /// <summary>Counts and logs an exception from game code; the frame goes on.</summary>
    public void ReportException(Exception e)
    {
        ExceptionCount++;
        LastException = e;
        LogSink(LogLevel.Error, e.ToString());
    }

    internal void SafeCall(Action a)
    {
        try { a(); }
        catch (Exception e) { ReportException(e); }
    }

    // A component's parameterless method, called by name at its entry point with the component as its this.
    internal unsafe void SafeCall(nint entry, Component c)
    {
        try { ((delegate*<object, void>)entry)(c); }
        catch (Exception e) { ReportException(e); }
    }

    internal bool SafeCheck(Func<bool> f)
    {
        try { return f(); }
        catch (Exception e) { ReportException(e); return true; }
    }

    /// <summary>Makes a new, active root object in the scene.</summary>
    public GameObject CreateObject(string name)
    {
        var go = new GameObject(this, name, false);
        AddToRoots(go);
        go.activeInHierarchyFlag = !building;
        return go;
    }

    /// <summary>Makes a template: an object kept outside the scene that runs nothing; copies take its active flag.</summary>
    public GameObject CreateTemplate(string name)
    {
        var template = new GameObject(this, name, true);
        if (building) sceneTemplates.Add(template);
        return template;
    }

    internal GameObject CreateTemplateChild(string name, GameObject parent)
    {
        var go = new GameObject(this, name, true);
        go.transform.parentTransform = parent.transform;
        parent.transform.children.Add(go.transform);
        return go;
    }

    internal GameObject CreateDetached(string name) => new(this, name, false);

    internal void AddRoot(GameObject go)
    {
        if (!go.isTemplate && !go.inRoots) AddToRoots(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.inRoots && roots.Remove(go)) go.inRoots = false;
    }

    private void AddToRoots(GameObject go)
    {
        roots.Add(go);
        go.inRoots = true;
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void NotifyParentChanged(Transform t) => Ui.OnParentChanged(t);

    /// <summary>Sets the code that builds the scene on every load.</summary>
    public void SetSceneBuilder(Action<World> builder) => sceneBuilder = builder;

    /// <summary>Reloads the scene: at the end of the current frame, or at once outside a frame.</summary>
    public void LoadScene()
    {
        if (inFrame) loadPending = true;
        else LoadSceneNow();
    }

    /// <summary>Keeps a root object (and its tree) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.keptAcrossLoads = true;
    }

    private void LoadSceneNow()
    {
        loadPending = false;
        unloading = true;
        foreach (var go in roots.ToArray())
            if (!go.keptAcrossLoads) DestroyImmediate(go);
        foreach (var go in destroyQueue.ToArray())
            if (!go.destroyed) DestroyImmediate(go);
        destroyQueue.Clear();
        delayedDestroys.Clear();
        unloading = false;
        // Templates are built again with the scene: the old ones' copies wait to be matched to the new ones.
        foreach (var (template, list) in spares)
        {
            carriedTemplates.Add(template);
            carriedSpares.Add(list);
        }
        spares.Clear();
        Tweens.OnSceneUnloaded();
        ShotPools.OnSceneUnloaded();
        sceneTemplates.Clear();
        warmedTemplates = 0;
        // Like loading a saved scene: everything is built and wired first, then woken in tree order.
        building = true;
        try { sceneBuilder?.Invoke(this); }
        catch (Exception e) { ReportException(e); }
        finally { building = false; }
        AdoptUnloadedCopies();
        // A reference the builder forgot would otherwise fail quietly at its first use, far from the cause.
        foreach (var line in SceneWiring.Missing(roots)) ReportException(new InvalidOperationException("Scene wiring: " + line + "."));
        foreach (var root in roots.ToArray()) RefreshActive(root);
        foreach (var root in roots) ReadyLayoutParts(root);
        SceneLoadCount++;
        SceneLoaded?.Invoke();
    }

    /// <summary>
    /// Makes room for at least this many root objects, running components and objects destroyed in one frame, so that
    /// play up to that size never grows the frame's lists; room already there is kept, and more still grows as needed.
    /// </summary>
    public void Reserve(int objectRoom, int componentRoom, int destroyRoom)
    {
        roots.EnsureCapacity(objectRoom);
        updateList.EnsureCapacity(componentRoom);
        lateList.EnsureCapacity(componentRoom);
        startQueue.EnsureCapacity(componentRoom);
        destroyQueue.EnsureCapacity(destroyRoom);
        delayedDestroys.EnsureCapacity(destroyRoom);
    }

    // What the layout keeps of each interface node is made at the load, so a panel first shown in play makes none.
    private static void ReadyLayoutParts(GameObject go)
    {
        if (go.uiParts == null && go.GetComponent<RectTransform>() != null) UiParts.Of(go);
        foreach (var child in go.transform.children) ReadyLayoutParts(child.gameObject);
    }

    /// <summary>The root templates the scene builder made for the scene now loaded, in the order it made them.</summary>
    public IReadOnlyList<GameObject> SceneTemplates => sceneTemplates;

    /// <summary>
    /// Makes at most budget copies ahead for this scene's templates whose copies, in the scene and spare, are fewer
    /// than they ask for, after finding the methods called by name of a few component types; true once none asks
    /// for more and every type's methods are found. The copies run no game code and draw no random numbers, so when
    /// this runs never changes what happens in play.
    /// </summary>
    public bool WarmSpares(int budget)
    {
        bool named = NamedCalls.FindAhead(NamedTypesPerWarm);
        for (; warmedTemplates < sceneTemplates.Count; warmedTemplates++)
        {
            var template = sceneTemplates[warmedTemplates];
            if (template.warmCopies <= 0) continue;
            if (template.warmCopies > MaxWarmCopies)
                throw new InvalidOperationException($"Template '{template.name}' asks for {template.warmCopies} copies made ahead; at most {MaxWarmCopies} are kept.");
            var list = SparesOf(template);
            while (list.Count + template.liveCopies < template.warmCopies)
            {
                if (budget-- <= 0) return false;
                var copy = Copier().Copy(this, template);
                ObjectCopier.MarkDestroyed(copy);
                ReadyAhead(copy);
                list.Add(copy);
            }
        }
        return named;
    }

    // Component types whose methods called by name are found in a frame that makes copies ahead.
    private const int NamedTypesPerWarm = 32;

    // What a copy's first activation would make lives on through its later lives, so a copy made ahead makes it now.
    private static void ReadyAhead(GameObject go)
    {
        foreach (var c in go.components) c.MadeAhead();
        foreach (var child in go.transform.children) ReadyAhead(child.gameObject);
    }

    /// <summary>Copies an object or template tree into the scene, under parent (local pose kept) or at the root.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var copy = Respawn(original) ?? Copier().Copy(this, original);
        if (original.isTemplate) original.liveCopies++;
        Place(copy, parent);
        RefreshActive(copy);
        return copy;
    }

    /// <summary>Copies an object or template tree into the scene at a world pose.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Respawn(original) ?? Copier().Copy(this, original);
        if (original.isTemplate) original.liveCopies++;
        Place(copy, parent);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        RefreshActive(copy);
        return copy;
    }

    /// <summary>Copies the object of a component and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Respawn(original.gameObject) ?? Copier().Copy(this, original.gameObject);
        if (original.gameObject.isTemplate) original.gameObject.liveCopies++;
        Place(copy, parent);
        var index = original.gameObject.components.IndexOf(original);
        RefreshActive(copy);
        return (T)copy.components[index];
    }

    // A destroyed copy of the same template, made into a fresh copy in place, so copying in play allocates nothing.
    private GameObject? Respawn(GameObject original)
    {
        // Only an opted-in template's own destroyed copies join its spares in play; the others hold copies that no
        // scene object can know: kept from an unload, made again from this build of the template.
        if (!original.isTemplate || !spares.TryGetValue(original, out var list)) return null;
        while (list.Count > 0)
        {
            var spare = list[^1];
            list.RemoveAt(list.Count - 1);
            if (original.cleanSpares > list.Count) original.cleanSpares = list.Count;
            if (!ObjectCopier.SameShape(original, spare)) continue;
            spareValues.Clear();
            if (spare.ownedValues != null)
                foreach (var value in spare.ownedValues)
                    if (value is ICopiedByValue) spareValues.Add(value);
            Tweens.ForgetGoneTargets(spareValues);
            spareValues.Clear();
            return Copier().Recopy(original, spare);
        }
        return null;
    }

    private void KeepSpare(GameObject go)
    {
        var list = SparesOf(go.copyOfTemplate!);
        if (list.Count < SparesPerTemplate) list.Add(go);
    }

    private List<GameObject> SparesOf(GameObject template)
    {
        if (!spares.TryGetValue(template, out var list)) spares[template] = list = spareLists.Count > 0 ? spareLists.Pop() : new List<GameObject>();
        return list;
    }

    // Runs at a scene load, after the build and before anything wakes: each copy the unload destroyed, and each
    // spare of the last scene's templates, becomes a spare of this build's template of the same name, the same place
    // among those of that name, and the same tree. Only the copies that lived in the last scene, or were made in
    // it, are looked at one by one; the spares that waited through it untouched pass on as a block.
    private void AdoptUnloadedCopies()
    {
        templatesByName.Clear();
        foreach (var t in sceneTemplates)
        {
            t.nextOfName = null;
            t.nameOrdinal = 0;
            if (!templatesByName.TryGetValue(t.name, out var named))
            {
                templatesByName[t.name] = t;
                continue;
            }
            while (named.nextOfName != null) named = named.nextOfName;
            named.nextOfName = t;
            t.nameOrdinal = named.nameOrdinal + 1;
        }
        // Newest first, as the unload left them (the copies it destroyed, then each template's spares, oldest at
        // the bottom), so the spares of a template are taken in the same order from one scene life to the next; a
        // copy made inside another copy's tree leaves it before the outer one is matched.
        for (int c = carriedSpares.Count - 1; c >= 0; c--)
        {
            var old = carriedTemplates[c];
            var carried = carriedSpares[c];
            if (carried.Count > 0 && SuccessorOf(old) is { } template)
            {
                spares.TryGetValue(template, out var list);
                int room = CarriedSparesPerTemplate - (list?.Count ?? 0);
                int clean = Math.Min(old.cleanSpares, carried.Count);
                for (int i = carried.Count - 1; i >= clean; i--)
                    if (adopted.Count < room && adopter.Adopt(old, template, carried[i])) adopted.Add(carried[i]);
                carried.RemoveRange(clean, carried.Count - clean);
                if (clean > 0 && adopted.Count < room && adopter.Adopt(old, template, carried[clean - 1]))
                {
                    carried.Reverse();
                    if (carried.Count > room - adopted.Count) carried.RemoveRange(room - adopted.Count, carried.Count - (room - adopted.Count));
                }
                else carried.Clear();
                carried.InsertRange(0, adopted);
                adopted.Clear();
                // A template's spares stay in the list they came in, so each list keeps the room its own template needs.
                if (list == null)
                {
                    spares[template] = carried;
                    continue;
                }
                list.AddRange(carried);
            }
            carried.Clear();
            spareLists.Push(carried);
        }
        carriedTemplates.Clear();
        carriedSpares.Clear();
        GameObject? lastOld = null, lastTemplate = null;
        for (int i = unloadedCopies.Count - 1; i >= 0; i--)
        {
            var copy = unloadedCopies[i];
            var old = copy.copyOfTemplate;
            if (old == null) continue;
            if (old != lastOld)
            {
                lastOld = old;
                lastTemplate = SuccessorOf(old);
            }
            if (lastTemplate == null) continue;
            var list = SparesOf(lastTemplate);
            if (list.Count < CarriedSparesPerTemplate && adopter.Adopt(old, lastTemplate, copy)) list.Add(copy);
        }
        unloadedCopies.Clear();
        foreach (var (template, list) in spares) template.cleanSpares = list.Count;
    }

    // This build's template of an old one's name and place among those of that name.
    private GameObject? SuccessorOf(GameObject old)
    {
        if (!templatesByName.TryGetValue(old.name, out var t)) return null;
        for (int i = 0; i < old.nameOrdinal && t != null; i++) t = t.nextOfName;
        return t;
    }

    private ObjectCopier Copier() => copier.InUse ? new ObjectCopier() : copier;

    private void Place(GameObject copy, Transform? parent)
    {
        if (parent != null)
        {
            copy.transform.parentTransform = parent;
            parent.children.Add(copy.transform);
            Ui.OnParentChanged(copy.transform);
        }
        else AddToRoots(copy);
    }

    /// <summary>First active component of type T in the scene (or any, with includeInactive).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots)
        {
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots) r.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First scene object with this name (depth first), active or not.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.name == name) return r;
            var t = r.transform.FindDeep(name);
            if (t != null) return t.gameObject;
        }
        return null;
    }

    /// <summary>Destroys an object at the end of the frame, or after delay seconds of game time.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay > 0)
        {
            delayedDestroys.Add((go, Time.time + delay, go.life));
            return;
        }
        go.destroyQueued = true;
        destroyQueue.Add(go);
        if (!inFrame) FlushDestroyed();
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.removed || c is Transform) return;
        c.removed = true;
        componentDestroyQueue.Add(c);
        if (!inFrame) FlushDestroyed();
    }

    /// <summary>Destroys an object and its tree now.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.destroyed) return;
        if (go.activeInHierarchyFlag) Deactivate(go);
        DestroyTree(go);
        if (go.transform.parentTransform != null) go.transform.parentTransform.children.Remove(go.transform);
        else RemoveRoot(go);
        go.transform.parentTransform = null;
    }

    private void DestroyTree(GameObject go)
    {
        if (go.copyOfTemplate != null && !go.keptAcrossLoads)
        {
            if (unloading) unloadedCopies.Add(go);
            else
            {
                go.copyOfTemplate.liveCopies--;
                if (go.copyOfTemplate.reuseDestroyedCopies) KeepSpare(go);
            }
        }
        go.destroyed = true;
        go.activeInHierarchyFlag = false;
        foreach (var c in go.components)
        {
            if (c.awoken) { c.awoken = false; Call(c, static x => x.OnDestroy()); }
            Scheduler.ForgetDestroyed(c);
        }
        // By index, not over a copy of the list: the children stay in it, and a child that an OnDestroy moved
        // elsewhere meanwhile is no longer this tree's to destroy.
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
    }

    private void FlushDestroyed()
    {
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            if (c.isEnabledNow) SetEnabledNow(c, false);
            if (c.awoken) Call(c, static x => x.OnDestroy());
            Scheduler.ForgetDestroyed(c);
            c.gameObject.components.Remove(c);
            c.gameObject.componentsVersion++;
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal bool ComputeActive(GameObject go)
    {
        if (go.isTemplate || go.destroyed || !go.activeSelfFlag) return false;
        var p = go.transform.parentTransform;
        if (p == null) return go.inRoots;
        return p.gameObject.activeInHierarchyFlag;
    }

    internal void RefreshActive(GameObject go)
    {
        if (building) return;
        bool now = ComputeActive(go);
        if (now == go.activeInHierarchyFlag)
        {
            if (now) RefreshChildren(go);
            return;
        }
        if (now) Activate(go);
        else Deactivate(go);
    }

    // Over a snapshot of the children, since waking one may move the others; each call's snapshot sits on top of
    // its caller's in one list, so a refresh in play copies nothing.
    private void RefreshChildren(GameObject go)
    {
        int from = childSnapshots.Count;
        childSnapshots.AddRange(go.transform.children);
        int to = childSnapshots.Count;
        try
        {
            for (int i = from; i < to; i++) RefreshActive(childSnapshots[i].gameObject);
        }
        finally { childSnapshots.RemoveRange(from, to - from); }
    }

    private void Activate(GameObject go)
    {
        if (!ComputeActive(go)) return;
        go.activeInHierarchyFlag = true;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.removed || c is Transform) continue;
            if (!go.activeInHierarchyFlag) return;
            if (!c.awoken)
            {
                c.awoken = true;
                Call(c, static x => x.Awake());
            }
            if (go.activeInHierarchyFlag && c.enabledFlag && !c.isEnabledNow) SetEnabledNow(c, true);
        }
        if (!go.activeInHierarchyFlag) return;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelfFlag && !child.activeInHierarchyFlag) Activate(child);
        }
    }

    private void Deactivate(GameObject go)
    {
        if (!go.activeInHierarchyFlag) return;
        go.activeInHierarchyFlag = false;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Deactivate(children[i].gameObject);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.isEnabledNow) SetEnabledNow(c, false);
        }
        Scheduler.StopAllOn(go);
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (building || !go.activeInHierarchyFlag) return;
        c.awoken = true;
        Call(c, static x => x.Awake());
        if (go.activeInHierarchyFlag && c.enabledFlag && !c.removed) SetEnabledNow(c, true);
    }

    internal void RefreshEnabled(Component c)
    {
        bool want = c.enabledFlag && c.gameObject.activeInHierarchyFlag && !c.removed;
        if (want == c.isEnabledNow) return;
        if (want && !c.awoken) return;
        SetEnabledNow(c, want);
    }

    private void SetEnabledNow(Component c, bool on)
    {
        c.isEnabledNow = on;
        bool upd = (c.overrides & OverriddenCalls.Update) != 0, late = (c.overrides & OverriddenCalls.LateUpdate) != 0;
        if (on)
        {
            if (upd && c.updateSlot < 0) { c.updateSlot = updateList.Count; updateList.Add(c); }
            if (late && c.lateSlot < 0) { c.lateSlot = lateList.Count; lateList.Add(c); }
            if (!c.started && !c.startQueued) { c.startQueued = true; startQueue.Add(c); }
            Call(c, static x => x.OnEnable());
        }
        else
        {
            if (c.updateSlot >= 0) { updateList[c.updateSlot] = null; c.updateSlot = -1; updateListDirty = true; }
            if (c.lateSlot >= 0) { lateList[c.lateSlot] = null; c.lateSlot = -1; updateListDirty = true; }
            Call(c, static x => x.OnDisable());
        }
    }

    private void Call(Component c, Action<Component> f)
    {
        try { f(c); }
        catch (Exception e) { ReportException(e); }
    }

    /// <summary>Sends the app-to-background (true) or back (false) notice to every active component.</summary>
    public void SendApplicationPause(bool paused)
    {
        Services.Lifecycle.ReportPause(paused);
        Broadcast(c => c.OnApplicationPause(paused));
        Services.EndFrame();
    }
    /// <summary>Sends the focus lost (false) or regained (true) notice to every active component.</summary>
    public void SendApplicationFocus(bool focused)
    {
        Services.Lifecycle.ReportFocus(focused);
        Broadcast(c => c.OnApplicationFocus(focused));
        Services.EndFrame();
    }
    /// <summary>Sends the quit notice to every active component.</summary>
    public void SendApplicationQuit()
    {
        Services.Lifecycle.ReportQuit();
        Broadcast(static c => c.OnApplicationQuit());
        Services.EndFrame();
    }

    private void Broadcast(Action<Component> f)
    {
        var all = FindObjectsOfType<Component>();
        foreach (var c in all)
            if (c.isEnabledNow) Call(c, f);
    }

    /// <summary>Runs one frame of realDelta seconds of real time.</summary>
    public void Step(float realDelta)
    {
        inFrame = true;
        Time.Advance(realDelta);
        ProcessDelayedDestroys();

        Input.BeginFrame();
        Services.BeginFrame(reportException);
        Ui.ProcessInput();
        Physics.Step();

        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.isEnabledNow && !c.started)
            {
                c.started = true;
                Call(c, static x => x.Start());
            }
        }
        startQueue.Clear();

        int n = updateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updateList[i];
            if (c != null && c.started && c.isEnabledNow)
            {
                try { c.Update(); }
                catch (Exception e) { ReportException(e); }
            }
        }

        Scheduler.Tick();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);

        n = lateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateList[i];
            if (c != null && c.started && c.isEnabledNow)
            {
                try { c.LateUpdate(); }
                catch (Exception e) { ReportException(e); }
            }
        }

        Ui.LateLayout();
        Input.EndFrame();
        FlushDestroyed();
        if (updateListDirty) CompactUpdateLists();
        inFrame = false;
        if (loadPending) LoadSceneNow();
        // The frame's store changes go to the disk writer once, here.
        Services.EndFrame();
    }

    private void ProcessDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.time) continue;
            var (go, _, life) = delayedDestroys[i];
            delayedDestroys.RemoveAt(i);
            // A destruction asked for in an earlier life of a reused copy is not this life's.
            if (go.life == life) Destroy(go);
        }
    }

    // Runs on most frames of play (a bullet put away leaves a hole), so it starts at the first hole: what lies
    // before it keeps its place and its slot.
    private void CompactUpdateLists()
    {
        Compact(updateList, late: false);
        Compact(lateList, late: true);
        updateListDirty = false;
    }

    private static void Compact(List<Component?> list, bool late)
    {
        int w = 0;
        while (w < list.Count && list[w] != null) w++;
        for (int r = w; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            list[w] = c;
            if (late) c.lateSlot = w;
            else c.updateSlot = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>Runs frames of 1/60 s until the condition holds or maxFrames ran; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(frameSeconds);
        }
        return condition();
    }

    /// <summary>Runs a number of frames of 1/60 s.</summary>
    public void RunFrames(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Runs frames of 1/60 s covering the given seconds of real time.</summary>
    public void RunSeconds(float seconds, float frameSeconds = 1f / 60f) =>
        RunFrames((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);
}

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,
    /// <summary>Something unexpected that the game handles.</summary>
    Warning,
    /// <summary>A fault.</summary>
    Error,
}
