using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One playable tank: hit points, the main and secondary guns, invincibility blinking and the wheel tilt.</summary>
public partial class Vehicle : Component
{
    /// <summary>Which tank.</summary>
    public ID vehicleID;
    /// <summary>Name shown on the vehicle page (a term of the localization tables).</summary>
    public string vehicleName = "";
    /// <summary>Name of its secondary shot, shown on the vehicle page (a term).</summary>
    public string spcName = "";
    /// <summary>HP at HP level 0 before the strength multiplier, in hundredths.</summary>
    public int baseHP = 10000;
    /// <summary>[0] main gun, [1] secondary gun.</summary>
    public GunController?[] gunPrefab = new GunController?[2];
    /// <summary>The gun used when the tank serves as a sidekick.</summary>
    public GunController? sidekickGunPrefab;
    /// <summary>Height of the main gun above the tank.</summary>
    public float gunYPos;
    /// <summary>Bolts to unlock it on the vehicle page.</summary>
    public int boltCostToUnlock;
    /// <summary>Level number needed to unlock it.</summary>
    public int requiredLevelToUnlock = 1;
    /// <summary>Explosion made when the tank is destroyed.</summary>
    public GameObject? explodeParticlePrefab;
    /// <summary>The wheel assembly that tilts with sideways motion.</summary>
    public GameObject? bottomWheels;
    /// <summary>The body whose emission colour blinks (parts sharing its material blink with it).</summary>
    public MeshRenderer? myRenderer;
    /// <summary>Burst when rapid fire starts.</summary>
    public ParticleEmitter? rapidPickUpParticle;
    /// <summary>An optional rocket attachment that flies in over the tank while a charge is released.</summary>
    public RocketController? rocketAttachment;
    /// <summary>Seconds the rocket attachment stays after a charge release.</summary>
    public float rocketStaySeconds = 1.5f;

    /// <summary>The saved progress shared by every copy of this tank.</summary>
    public VehicleInfo? vehicleInfoInstance;
    /// <summary>The main gun, or the sidekick gun.</summary>
    public GunController? gunInstance;
    /// <summary>The secondary gun (player only).</summary>
    public GunController? gunSecondaryInstance;
    /// <summary>Current hit points, in hundredths.</summary>
    public int currentHP;
    /// <summary>Maximum hit points, in hundredths.</summary>
    public int maxHP;
    /// <summary>The bar this tank reports its HP to.</summary>
    public HealthBarController? healthBarInstance;
    /// <summary>Its slot on the vehicle page, where it returns when it leaves the focus.</summary>
    public GameObject? originalSlotVehiclePage;
    /// <summary>The running blink.</summary>
    public Tween? blinkingTween;
    /// <summary>The wheels' x at the last frame.</summary>
    public float previousVehiclePosition;
    /// <summary>Sideways travel of the last frame (positive toward -x).</summary>
    public float vehicleTravelDirection;

    // The speed-up writes only to the blink it came with, so a new blink or a stop ends it with that blink.
    private Sequence blinkSequence;
    private Tween? blinkSpeedUp;
    [KeptByCopy] private Action? onBlinkingDone;
    private static readonly Func<object, float> GetBlinkSpeed;
    private static readonly Action<object, float> SetBlinkSpeed;

    // Made with the first tank (at scene build), not at the first blink in play.
    static Vehicle()
    {
        GetBlinkSpeed = static v => ((Vehicle)v).blinkSequence.timeScale;
        SetBlinkSpeed = static (v, speed) => ((Vehicle)v).blinkSequence.timeScale = speed;
    }

    private const float BlinkHalf = 0.2f;
    private const int BlinkRepeats = 20;
    private const float BlinkSpeed = 3f;
    private float wheelAngle;

    /// <summary>The tank's record's Attack level (0 without a record).</summary>
    public int attackLevel => vehicleInfoInstance?.attackLevel ?? 0;
    /// <summary>The tank's record's HP level.</summary>
    public int hpLevel => vehicleInfoInstance?.hpLevel ?? 0;
    /// <summary>The tank's record's Charge level.</summary>
    public int chargeLevel => vehicleInfoInstance?.chargeLevel ?? 0;

    protected override void Awake()
    {
        previousVehiclePosition = transform.position.X;
        ReadyBlinkEnd();
    }

    /// <inheritdoc />
    protected override void MadeAhead() => ReadyBlinkEnd();

    // The tank's own end of a blink: made when it wakes, or ahead with a spare copy, and kept through its later lives.
    private void ReadyBlinkEnd()
    {
        if (onBlinkingDone?.Target != this) onBlinkingDone = OnBlinkingDone;
    }

    protected override void Start() => UpdateStats();

    /// <summary>Recomputes maxHP and refills currentHP from the HP level and strength.</summary>
    public void UpdateStats()
    {
        maxHP = currentHP = VehicleMath.MaxHP(PlayerSession.Strength, hpLevel, baseHP);
    }

    /// <summary>Takes damage (hundredths); HP never drops below 0.</summary>
    public void ApplyDamage(int amount)
    {
        int before = currentHP;
        currentHP = Math.Max(currentHP - amount, 0);
        SessionReport.For(world).CountDamage(before - currentHP);
        ReportHP();
    }

    /// <summary>Heals a fraction of the maximum HP, never above the maximum.</summary>
    public void HealHP(float amount)
    {
        long healed = (long)currentHP + VehicleMath.FloorToInt(maxHP * amount);
        currentHP = (int)Math.Clamp(healed, 0, maxHP);
        ReportHP();
    }

    private void ReportHP() => healthBarInstance?.SetHealthBarTo(maxHP > 0 ? (float)currentHP / maxHP : 0f);

    /// <summary>Switches the tank's object off.</summary>
    public void DestroyVehicle()
    {
        gameObject.SetActive(false);
        // A bar over an empty lane looks like a bug; the repair shows it again.
        healthBarInstance?.gameObject.SetActive(false);
    }

    /// <summary>Repairs the tank to full HP and grows it back into view.</summary>
    public void RessurectVehicle()
    {
        currentHP = maxHP;
        if (healthBarInstance != null)
        {
            healthBarInstance.gameObject.SetActive(true);
            healthBarInstance.SetHealthBarTo(1f);
        }
        transform.KillTweens();
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(true);
        transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>Remembers the bar and fills it.</summary>
    public void SetHealthBar(HealthBarController? healthBarInput)
    {
        healthBarInstance = healthBarInput;
        healthBarInstance?.ResetHealthBar();
    }

    /// <summary>Mounts the main and secondary guns (player) or the sidekick gun.</summary>
    public void UpdatePreferredGunForMainPlayer(bool forMainPlayer)
    {
        RemoveGuns();
        if (forMainPlayer)
        {
            gunInstance = Mount(gunPrefab.Length > 0 ? gunPrefab[0] : null, new Vector3(0f, gunYPos, 0f), attackLevel);
            gunSecondaryInstance = Mount(gunPrefab.Length > 1 ? gunPrefab[1] : null, Vector3.Zero, chargeLevel);
            gunSecondaryInstance?.StopShooting();
        }
        else
        {
            gunInstance = Mount(sidekickGunPrefab, Vector3.Zero, attackLevel);
        }
    }

    private GunController? Mount(GunController? template, Vector3 localPosition, int level)
    {
        if (template == null) return null;
        var gun = world.Instantiate(template, transform);
        gun.transform.localPosition = localPosition;
        gun.SetAttackLevel(level);
        return gun;
    }

    private void RemoveGuns()
    {
        if (gunInstance != null) Destroy(gunInstance.gameObject);
        if (gunSecondaryInstance != null) Destroy(gunSecondaryInstance.gameObject);
        gunInstance = gunSecondaryInstance = null;
    }

    /// <summary>Main (or sidekick) gun on.</summary>
    public void StartShooting() => gunInstance?.StartShooting();

    /// <summary>Main (or sidekick) gun off.</summary>
    public void StopShooting() => gunInstance?.StopShooting();

    /// <summary>Fires the secondary gun with the charge fraction (0..1).</summary>
    public void ReleaseSecondaryCharge(float amountCharged)
    {
        gunSecondaryInstance?.ReleaseSecondaryCharge(amountCharged);
        rocketAttachment?.RocketArriveFor(rocketStaySeconds);
    }

    /// <summary>Cancels secondary volleys still queued.</summary>
    public void StopReleasingSecondaryCharge() => gunSecondaryInstance?.StopReleasingSecondaryCharge();

    /// <summary>Rapid fire on the main gun for a while.</summary>
    public void ActivateRapidMode(float duration)
    {
        gunInstance?.ActivateRapidMode(duration);
        rapidPickUpParticle?.Play();
    }

    /// <summary>Starts the invincibility blinking of the body; when it ends the carrying player turns invincibility off.</summary>
    public void BlinkVehicle()
    {
        blinkingTween?.Kill();
        blinkSpeedUp?.Kill();
        var material = myRenderer?.material;
        var seq = world.Tweens.Sequence();
        if (material != null)
        {
            seq.Append(world.Tweens.TweenEmission(material, Color.white, BlinkHalf));
            seq.Append(world.Tweens.TweenEmission(material, Color.black, BlinkHalf));
        }
        else seq.AppendInterval(BlinkHalf * 2f);
        ReadyBlinkEnd();
        seq.SetLoops(BlinkRepeats).OnComplete(onBlinkingDone);
        blinkingTween = seq;
        blinkSequence = seq;
        blinkSpeedUp = world.Tweens.To(this, GetBlinkSpeed, SetBlinkSpeed, BlinkSpeed, BlinkHalf);
    }

    private void OnBlinkingDone()
    {
        blinkingTween = null;
        GetComponentInParentPlayer()?.TurnOffInvincible();
    }

    private PlayerController? GetComponentInParentPlayer() => gameObject.GetComponentInParent<PlayerController>();

    /// <summary>Stops the blinking (without its completion) and fades the glow out.</summary>
    public void StopBlinking()
    {
        blinkingTween?.Kill();
        blinkingTween = null;
        blinkSpeedUp?.Kill();
        blinkSpeedUp = null;
        var material = myRenderer?.material;
        if (material != null) world.Tweens.TweenEmission(material, Color.black, BlinkHalf);
    }

    /// <summary>Switches its colliders off, so nothing touches it (sidekicks).</summary>
    public void DisableCollider()
    {
        foreach (var c in gameObject.GetComponents<Collider>()) c.enabled = false;
    }

    /// <summary>Attack level + 1 and saves.</summary>
    public void UpgradeAttack()
    {
        if (vehicleInfoInstance == null) return;
        vehicleInfoInstance.attackLevel++;
        vehicleInfoInstance.vehicleLevel++;
        vehicleInfoInstance.SaveProgress();
    }

    /// <summary>HP level + 1, refills HP and saves.</summary>
    public void UpgradeHP()
    {
        if (vehicleInfoInstance == null) return;
        vehicleInfoInstance.hpLevel++;
        vehicleInfoInstance.vehicleLevel++;
        UpdateStats();
        vehicleInfoInstance.SaveProgress();
    }

    /// <summary>Charge level + 1 and saves.</summary>
    public void UpgradeCharge()
    {
        if (vehicleInfoInstance == null) return;
        vehicleInfoInstance.chargeLevel++;
        vehicleInfoInstance.vehicleLevel++;
        vehicleInfoInstance.SaveProgress();
    }

    /// <summary>Coins for the next Attack level.</summary>
    public int GetAttackUpgradeCost() => vehicleInfoInstance?.GetAttackUpgradeCost() ?? 0;

    /// <summary>Coins for the next HP level.</summary>
    public int GetHPUpgradeCost() => vehicleInfoInstance?.GetHPUpgradeCost() ?? 0;

    /// <summary>Bolts for the next Charge level.</summary>
    public int GetChargeUpgradeCost() => vehicleInfoInstance?.GetChargeUpgradeCost() ?? 0;

    /// <summary>Main gun damage per volley at the current Attack level, as the vehicle page shows it.</summary>
    public string GetBulletDamageMainGun() => DamageText(gunPrefab.Length > 0 ? gunPrefab[0] : null, attackLevel);

    /// <summary>Secondary gun damage per volley at the current Charge level, as the vehicle page shows it.</summary>
    public string GetBulletDamageSecondaryGun() => DamageText(gunPrefab.Length > 1 ? gunPrefab[1] : null, chargeLevel);

    private static string DamageText(GunController? gun, int level) => gun?.GetBulletDamageWithAttackLevel(level) ?? "0";

    /// <summary>Puts the tank on a team slot of the vehicle page and saves.</summary>
    public void SetVehicleToTeamPosition(int teamPosition)
    {
        if (vehicleInfoInstance == null) return;
        vehicleInfoInstance.teamPosition = teamPosition;
        vehicleInfoInstance.SaveProgress();
    }

    /// <summary>Saves the record unchanged (the record holds no card count).</summary>
    public void AddCards(int amount) => vehicleInfoInstance?.SaveProgress();

    /// <summary>Returns the model to its row cell on the vehicle page.</summary>
    public void SendBackToOriginalSlot()
    {
        if (originalSlotVehiclePage == null) return;
        transform.SetParent(originalSlotVehiclePage.transform, false);
        transform.localPosition = Vector3.Zero;
        transform.localScale = Vector3.One;
    }

    protected override void LateUpdate()
    {
        float x = transform.position.X;
        vehicleTravelDirection = previousVehiclePosition - x;
        previousVehiclePosition = x;
        if (bottomWheels == null) return;
        float target = Math.Clamp(200f * vehicleTravelDirection, -45f, 45f);
        wheelAngle += DeltaAngle(wheelAngle, target) * 0.5f;
        bottomWheels.transform.localRotation = MathX.Euler(wheelAngle, 0f, 0f);
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = MathX.Repeat(to - from, 360f);
        return d > 180f ? d - 360f : d;
    }

    protected override void OnTriggerEnter(Collider other) => GetComponentInParentPlayer()?.HandleContactEnter(other);

    protected override void OnTriggerStay(Collider other) => GetComponentInParentPlayer()?.HandleContactStay(other);
}
