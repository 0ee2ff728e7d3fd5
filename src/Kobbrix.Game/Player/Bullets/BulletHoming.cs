using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A homing missile: it rises in a curve, opens its radar halfway and, once it knows an enemy, turns and
/// flies at it; without one it ends with its curve.
/// </summary>
public partial class BulletHoming : Bullet
{
    /// <summary>Seconds of the launch curve.</summary>
    public const float PathDuration = 0.75f;
    /// <summary>Speed once it hunts a target, in units per second.</summary>
    public const float HuntSpeed = 37.5f;
    /// <summary>How fast it turns toward its target (share of the turn per second).</summary>
    public const float TurnRate = 45f;
    /// <summary>How long a spent missile lingers so its exhaust can fade.</summary>
    public const float LingerAfterHit = 2f;

    /// <summary>The visible missile.</summary>
    public GameObject? rocket;
    /// <summary>The exhaust.</summary>
    public ParticleEmitter? rocketParticleFX;
    /// <summary>The trigger of its radar child.</summary>
    public Collider? homingRadarCollider;
    /// <summary>The enemy it hunts.</summary>
    public GameObject? enemyTarget;
    /// <summary>Set once the launch curve is far enough along to turn toward a target.</summary>
    public bool okToTargetEnemy;
    /// <summary>The heading it keeps when its target is gone.</summary>
    public Vector3 lastKnownDirection;
    /// <summary>Its own collider.</summary>
    public Collider? myCollider;

    private PathTween? path;
    private Action<int>? onWaypoint;
    private readonly Vector3[] waypoints = new Vector3[3];

    /// <inheritdoc />
    public override void SetDamageAmount(int amount)
    {
        CancelInvoke(nameof(DisableAll));
        SetDamageAndText(amount);
        rocket?.SetActive(true);
        rocketParticleFX?.Play();
        SetEnabled(myCollider, true);
        StartFlightPath();
    }

    /// <summary>Takes the first enemy its radar meets as its target.</summary>
    public void LockEnemyTarget(GameObject input)
    {
        if (enemyTarget != null) return;
        enemyTarget = input;
        if (!okToTargetEnemy) return;
        lastKnownDirection = MathX.Normalized(input.transform.position - transform.position);
        StopPath();
        ScheduleEnd();
    }

    /// <inheritdoc />
    public override void AfterHitEnemy()
    {
        rocketParticleFX?.Stop();
        PlayImpactSound();
        SetEnabled(myCollider, false);
        rocket?.SetActive(false);
        transform.KillTweens();
        path = null;
        SetEnabled(homingRadarCollider, false);
        enemyTarget = null;
        Invoke(nameof(DisableAll), LingerAfterHit);
    }

    /// <summary>Switches the spent missile off; it returns to its gun's pool.</summary>
    public void DisableAll() => gameObject.SetActive(false);

    private void StartFlightPath()
    {
        okToTargetEnemy = false;
        var p = transform.position;
        float u = world.Random.Range(-2f, 2f);
        waypoints[0] = new Vector3(p.X + u, p.Y + 5f, p.Z + 3f);
        waypoints[1] = new Vector3(p.X, p.Y, p.Z + 12f);
        waypoints[2] = new Vector3(p.X, p.Y, p.Z + 40f);
        path = transform.TweenPath(waypoints, PathDuration, PathType.CatmullRom)
            .SetLookAt(0.1f)
            .OnWaypointChange(onWaypoint ??= OnWaypointReached)
            .SetEase(Ease.InQuad)
            .OnComplete(DeactivateAction);
        if (rocket != null)
        {
            rocket.transform.KillTweens();
            rocket.transform.TweenRotateBy(new Vector3(0f, 0f, 360f), 0.25f).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    private void OnWaypointReached(int index)
    {
        if (index != 2) return;
        okToTargetEnemy = true;
        SetEnabled(homingRadarCollider, true);
        if (enemyTarget == null) return;
        var d = enemyTarget.transform.position - transform.position;
        lastKnownDirection = MathX.Normalized(new Vector3(d.X, 0f, d.Z));
        StopPath();
        ScheduleEnd();
    }

    // A missile that turned to hunt has left its curve, which would have ended it: it gets the same
    // two seconds a spent missile lingers, so one that misses still returns to its gun.
    private void ScheduleEnd()
    {
        if (!IsInvoking(nameof(DisableAll))) Invoke(nameof(DisableAll), LingerAfterHit);
    }

    private void StopPath()
    {
        path?.Kill();
        path = null;
    }

    protected override void Update()
    {
        if (enemyTarget == null || !okToTargetEnemy) return;
        float dt = world.Time.deltaTime;
        if (enemyTarget.activeInHierarchy && !enemyTarget.IsDestroyed)
        {
            var t = enemyTarget.transform.position;
            var d = MathX.Normalized(new Vector3(t.X, MathF.Max(t.Y, 1f), t.Z) - transform.position);
            lastKnownDirection = d;
            if (d != Vector3.Zero)
                transform.rotation = Quaternion.Slerp(transform.rotation, MathX.LookRotation(d), MathX.Clamp01(dt * TurnRate));
        }
        transform.Translate(lastKnownDirection * (HuntSpeed * dt));
    }

    protected override void Awake()
    {
        base.Awake();
        myCollider ??= gameObject.GetComponent<Collider>();
    }

    protected override void OnEnable()
    {
        SetEnabled(homingRadarCollider, false);
        SetEnabled(myCollider, true);
    }

    protected override void OnDisable() => enemyTarget = null;

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        onWaypoint = null;
        path = null;
    }

    private static void SetEnabled(Collider? c, bool on)
    {
        if (c != null) c.enabled = on;
    }
}
