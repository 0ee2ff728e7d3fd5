using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The gunner: inside the field it flashes red half a second before every shot of its gun, and turns to face
/// what its gun's sensor sees.
/// </summary>
public partial class EnemyShoot : EnemyNormal
{
    /// <summary>Seconds the warning flash leads each shot.</summary>
    public const float WarningLead = 0.5f;

    /// <summary>The gun template.</summary>
    public EnemyGunController? enemyGunPrefab;
    /// <summary>Where the gun sits, or none for the enemy's own origin.</summary>
    public Transform? enemyGunSlot;
    /// <summary>Seconds between shots, copied from the gun.</summary>
    public float shootRate;
    /// <summary>The gun made from the template, kept for the object's lifetime.</summary>
    public EnemyGunController? enemyGunInstance;

    private BodyTint? tint;
    private Action? flashBack;
    private bool gunReady;

    public override void OnAwakeFunction()
    {
        base.OnAwakeFunction();
        if (myRenderer != null) tint = new BodyTint(world, myRenderer);
        flashBack = () => tint?.Back(0.1f);
    }

    public override void OnStartFunction()
    {
        gunReady = true;
        if (enemyGunInstance == null)
        {
            if (enemyGunPrefab == null) throw new InvalidOperationException($"{name} has no gun template.");
            enemyGunInstance = world.Instantiate(enemyGunPrefab);
        }
        else enemyGunInstance.StopShooting();
        enemyGunInstance.transform.SetParent(transform, false);
        if (enemyGunSlot != null) enemyGunInstance.transform.position = enemyGunSlot.position;
        shootRate = enemyGunInstance.shootRate;
    }

    public override void OnEnterEnemyManagerCollider()
    {
        // A mini-wave can drop a gunner straight into the field, where the contact comes before its first frame.
        if (!gunReady) OnStartFunction();
        InvokeRepeating(nameof(ChargingBeforeShoot), 0f, shootRate);
        Invoke(nameof(StartShooting), WarningLead);
    }

    public override void OnExitEnemyManagerCollider()
    {
        // Leaving the field ends the flashes too, so coming back in does not start a second round of them.
        CancelInvoke(nameof(ChargingBeforeShoot));
        CancelInvoke(nameof(StartShooting));
        enemyGunInstance?.StopShooting();
    }

    public override void OnEnemyDestroyed() => enemyGunInstance?.StopShooting();

    /// <summary>Switches the gun on.</summary>
    public void StartShooting() => enemyGunInstance?.StartShooting();

    /// <summary>The warning flash: red over half a second, then back.</summary>
    public void ChargingBeforeShoot()
    {
        if (tint != null) tint.To(Color.red, WarningLead).OnComplete(flashBack);
    }

    protected override void Update()
    {
        base.Update();
        var target = enemyGunInstance?.target;
        Quaternion wanted;
        if (target != null && !target.IsDestroyed)
        {
            var p = transform.position;
            var t = target.transform.position;
            var look = new Vector3(t.X - p.X, 0f, t.Z - p.Z);
            wanted = look.LengthSquared() > 1e-6f ? MathX.LookRotation(look) : transform.rotation;
        }
        else wanted = MathX.Euler(0f, 180f, 0f);
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, MathX.Clamp01(world.Time.deltaTime * 10f));
    }

    protected override void Start()
    {
        if (!gunReady) base.Start();
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        tint?.Restore();
        transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        shootable = false;
        destroyed = false;
        firstShot = false;
        currentEnemySpeed = enemySpeed;
        HideHealthBar();
    }
}
