using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fires a list of bullet patterns from its object in order, once or over and over.</summary>
public class BulletShotController : Component
{
    /// <summary>One pattern of the list and the pause after it.</summary>
    public struct ShotEntry
    {
        /// <summary>The pattern to fire.</summary>
        public BulletShotPattern pattern;
        /// <summary>Seconds to wait after the pattern finished.</summary>
        public float afterDelay;
    }

    /// <summary>The patterns, fired in list order.</summary>
    public List<ShotEntry> shotList = new();
    /// <summary>Whether the routine starts by itself before the object's first frame.</summary>
    public bool startOnAwake;
    /// <summary>Whether the list repeats while the routine runs.</summary>
    public bool loop;
    /// <summary>Whether bullets travel in the ground plane (x and z) rather than the screen plane.</summary>
    public bool moveInXZPlane;

    private Coroutine? routine;

    /// <summary>True while the shot routine runs.</summary>
    public bool shooting => routine != null && !routine.IsDone;

    /// <summary>Sets this game's defaults: ground-plane motion, and self-start and loop both as given.</summary>
    public void ResetToKobbrixDefault(bool shouldLoop)
    {
        moveInXZPlane = true;
        startOnAwake = shouldLoop;
        loop = shouldLoop;
    }

    /// <summary>Appends a pattern with the pause that follows it.</summary>
    public void AddShot(BulletShotPattern pattern, float afterDelay) =>
        shotList.Add(new ShotEntry { pattern = pattern, afterDelay = afterDelay });

    /// <summary>Starts firing the list from its first pattern.</summary>
    public void StartShotRoutine()
    {
        StopShotRoutine();
        if (!gameObject.activeInHierarchy || shotList.Count == 0) return;
        routine = StartCoroutine(ShotRoutine());
    }

    /// <summary>Stops firing; bullets already in flight go on.</summary>
    public void StopShotRoutine()
    {
        StopCoroutine(routine);
        routine = null;
    }

    protected override void Start()
    {
        if (startOnAwake) StartShotRoutine();
    }

    private IEnumerator ShotRoutine()
    {
        do
        {
            for (int i = 0; i < shotList.Count; i++)
            {
                var entry = shotList[i];
                if (entry.pattern != null) yield return entry.pattern.Fire(transform);
                if (entry.afterDelay > 0f) yield return new WaitForSeconds(entry.afterDelay);
            }
            yield return null;
        }
        while (loop);
        routine = null;
    }
}
