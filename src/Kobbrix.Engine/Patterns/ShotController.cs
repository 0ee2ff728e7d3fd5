using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Fires an ordered list of bullet patterns from its object, one after the other, and over again while
/// its loop switch is on. It is driven frame by frame with no allocation, so firing makes no garbage.
/// </summary>
public sealed partial class ShotController : Component
{
    /// <summary>The patterns, fired in list order.</summary>
    public List<ShotEntry> shotList = new();
    /// <summary>Whether the routine starts by itself before the object's first frame.</summary>
    public bool startOnAwake = true;
    /// <summary>Whether the list starts over after its last pattern.</summary>
    public bool loop = true;
    /// <summary>The plane the bullets fly in.</summary>
    public ShotPlane plane = ShotPlane.XAndY;
    /// <summary>Lower corner of the field in plane coordinates; bullets that leave it are put away.</summary>
    public Vector2 fieldMin = new(-40f);
    /// <summary>Upper corner of the field in plane coordinates.</summary>
    public Vector2 fieldMax = new(40f);

    private bool running;
    private int index;
    private float wait;
    private bool waiting;

    /// <summary>True while the shot routine runs.</summary>
    public bool shooting => running;

    /// <summary>How many times the routine has been started.</summary>
    public int StartCount { get; private set; }

    /// <summary>This game's defaults: ground-plane flight, and self-start and loop both as given.</summary>
    public void ResetToKobbrixDefault(bool shouldLoop)
    {
        plane = ShotPlane.XAndZ;
        startOnAwake = shouldLoop;
        loop = shouldLoop;
    }

    /// <summary>Appends a pattern with the pause that follows it.</summary>
    public void AddShot(ShotPattern pattern, float afterDelay) =>
        shotList.Add(new ShotEntry { pattern = pattern, afterDelay = afterDelay });

    /// <summary>Starts firing the list from its first pattern (from the top again when already firing).</summary>
    public void StartShotRoutine()
    {
        StopShotRoutine();
        if (!gameObject.activeInHierarchy || shotList.Count == 0) return;
        StartCount++;
        running = true;
        index = 0;
        BeginCurrent();
        Step(0f);
    }

    /// <summary>Stops firing; bullets already in flight go on.</summary>
    public void StopShotRoutine()
    {
        if (running && index < shotList.Count) shotList[index].pattern?.Abort();
        running = false;
        waiting = false;
    }

    protected internal override void Start()
    {
        if (startOnAwake) StartShotRoutine();
    }

    protected internal override void Update()
    {
        if (running) Step(world.Time.deltaTime);
    }

    protected internal override void OnDisable() => StopShotRoutine();

    private void Step(float dt)
    {
        if (waiting)
        {
            wait -= dt;
            if (wait > 0f) return;
            Advance();
            return;
        }
        var entry = shotList[index];
        if (entry.pattern != null && !entry.pattern.Tick(dt)) return;
        if (entry.afterDelay > 0f)
        {
            waiting = true;
            wait = entry.afterDelay;
            return;
        }
        Advance();
    }

    // One pattern begins per frame at most, so a list of empty patterns cannot spin within a frame.
    private void Advance()
    {
        waiting = false;
        index++;
        if (index >= shotList.Count)
        {
            if (!loop)
            {
                running = false;
                return;
            }
            index = 0;
        }
        BeginCurrent();
    }

    private void BeginCurrent() => shotList[index].pattern?.Begin(this);
}
