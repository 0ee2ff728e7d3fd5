using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// One bullet pattern, set up on the firing object and fired by a <see cref="ShotController"/>: an optional
/// warning, then a number of volleys a fixed time apart, then a rest. Kinds say what one volley is.
/// </summary>
public abstract partial class ShotPattern : Component
{
    /// <summary>The bullet template; its copies come from this pattern's own pool.</summary>
    public GameObject? bulletPrefab;
    /// <summary>Bullets in one volley (kinds read it their own way).</summary>
    public int bulletNum = 1;
    /// <summary>Launch speed in units per second.</summary>
    public float bulletSpeed = 8f;
    /// <summary>Acceleration of every bullet.</summary>
    public float bulletAcceleration;
    /// <summary>Seconds a bullet flies before it is put away.</summary>
    public float bulletLifetime = 8f;
    /// <summary>Where the bullets leave, relative to the firing object, in world axes.</summary>
    public Vector3 muzzleOffset;
    /// <summary>Volleys per firing.</summary>
    public int volleys = 1;
    /// <summary>Seconds between volleys.</summary>
    public float volleyInterval = 0.2f;
    /// <summary>Seconds of rest after the last volley before the controller moves on.</summary>
    public float restAfter;
    /// <summary>Shown for <see cref="telegraphTime"/> before the first volley, as a warning; may be empty.</summary>
    public GameObject? telegraph;
    /// <summary>Seconds the warning shows before the first volley.</summary>
    public float telegraphTime;
    /// <summary>What aimed kinds aim at; straight down when empty.</summary>
    public Transform? target;
    /// <summary>Copies to make up front, when the pattern is first fired.</summary>
    public int prewarm = 16;
    /// <summary>
    /// Whether the pattern fires from the world's shared pool of its bullet (see <see cref="World.ShotPools"/>)
    /// rather than a pool of its own; a shared pool stays when the pattern goes.
    /// </summary>
    public bool sharePool;

    private ShotBulletPool? pool;
    private ShotController? owner;
    private float warnLeft;
    private float clock;
    private float nextVolleyAt;
    private int volley;
    private bool resting;
    private float restLeft;

    /// <summary>The pool of this pattern's bullets, made on first use.</summary>
    public ShotBulletPool? Pool => pool;

    /// <summary>The plane the owning controller fires in.</summary>
    protected ShotPlane Plane => owner?.plane ?? ShotPlane.XAndZ;

    /// <summary>Seconds since the first volley of the current firing.</summary>
    protected float FiringTime => clock;

    /// <summary>Fires one volley; index counts from 0 within the firing.</summary>
    protected abstract void FireVolley(int index);

    /// <summary>Prepares a firing; kinds that keep state per firing reset it here.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Starts a firing for a controller.</summary>
    public void Begin(ShotController controller)
    {
        owner = controller;
        if (pool == null && bulletPrefab != null)
        {
            pool = sharePool ? world.ShotPools.For(bulletPrefab) : world.ShotPools.OwnedBy(this, bulletPrefab);
            pool.Prewarm(prewarm);
        }
        warnLeft = telegraphTime;
        clock = 0f;
        nextVolleyAt = 0f;
        volley = 0;
        resting = false;
        restLeft = restAfter;
        ShowTelegraph(warnLeft > 0f);
        OnBegin();
    }

    /// <summary>Advances the firing by a frame; true once the pattern and its rest are done.</summary>
    public bool Tick(float dt)
    {
        if (warnLeft > 0f)
        {
            warnLeft -= dt;
            if (warnLeft > 0f) return false;
            ShowTelegraph(false);
            dt = -warnLeft;
        }
        if (resting)
        {
            restLeft -= dt;
            return restLeft <= 0f;
        }
        clock += dt;
        while (volley < volleys && clock >= nextVolleyAt)
        {
            FireVolley(volley);
            volley++;
            nextVolleyAt += volleyInterval;
        }
        if (volley < volleys) return false;
        resting = true;
        return restLeft <= 0f;
    }

    // A pattern that goes with its object takes its own copies with it; nobody else fires them, and over a long
    // session in one scene they would pile up fight after fight. A shared pool's copies wait for the next shooter.
    protected internal override void OnDestroy()
    {
        if (!sharePool) pool?.Release();
        pool = null;
    }

    // The pool the copy's first firing takes is made with the copy, which for a scene's own copies and those made
    // ahead is out of play; a copy made again keeps the one of its earlier lives.
    protected internal override void OnCopied(Component original)
    {
        if (bulletPrefab == null) return;
        if (sharePool) world.ShotPools.For(bulletPrefab);
        else world.ShotPools.Own(this);
    }

    /// <summary>Breaks off a firing: the warning goes away, bullets in flight fly on.</summary>
    public void Abort() => ShowTelegraph(false);

    /// <summary>Launches one bullet from the muzzle on a heading, with this pattern's speed settings.</summary>
    protected ShotBullet? Emit(float heading, float speed) => EmitFrom(heading, speed, Vector3.Zero);

    /// <summary>Launches one bullet from a point beside the muzzle on a heading.</summary>
    protected ShotBullet? EmitFrom(float heading, float speed, Vector3 offset)
    {
        if (pool == null) return null;
        var b = pool.Take();
        b.angle = heading;
        b.speed = speed;
        b.acceleration = bulletAcceleration;
        b.minSpeed = 0f;
        b.maxSpeed = float.MaxValue;
        b.angularSpeed = 0f;
        b.waveAmplitude = 0f;
        b.waveFrequency = 0f;
        b.turnAt = -1f;
        b.lifetime = bulletLifetime;
        b.plane = Plane;
        if (owner != null)
        {
            b.fieldMin = owner.fieldMin;
            b.fieldMax = owner.fieldMax;
        }
        b.Launch(Muzzle + offset);
        b.gameObject.SetActive(true);
        return b;
    }

    /// <summary>Where the bullets leave from now.</summary>
    protected Vector3 Muzzle => transform.position + muzzleOffset;

    /// <summary>The heading from the muzzle to the target, or straight down without one.</summary>
    protected float HeadingToTarget()
    {
        if (target == null || target.gameObject.IsDestroyed) return 0f;
        return ShotBullet.Heading(target.position - Muzzle, Plane);
    }

    private void ShowTelegraph(bool show)
    {
        if (telegraph != null && !telegraph.IsDestroyed && telegraph.activeSelf != show) telegraph.SetActive(show);
    }
}
