using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Base of every hostile object of a run: level-scaled hit points, when it can be hit, the reaction to
/// player bullets, destruction with its effect, sound, score and drop, and the report to its wave.
/// Enemies are pooled; every activation starts a fresh life.
/// </summary>
public abstract partial class Enemy : Component
{
    /// <summary>Effect spawned where the enemy is destroyed; may be empty.</summary>
    public GameObject? destroyedParticle;
    /// <summary>One of these, chosen at random, plays on destruction; may be empty.</summary>
    public List<AudioClip> destroyedArraySFX = new();
    /// <summary>Floating health bar template, made on demand.</summary>
    public HealthBarController? healthBarPrefab;
    /// <summary>Hit points left.</summary>
    public int currentHealth;
    /// <summary>The mesh whose material blinks on hits.</summary>
    public MeshRenderer? myRenderer;
    /// <summary>Forward speed in world units per second.</summary>
    public float enemySpeed = 6f;
    /// <summary>Score handed to the wave on destruction.</summary>
    public int scoreValue;
    /// <summary>True while inside the detector volume; only then do bullets hurt.</summary>
    public bool shootable;
    /// <summary>The bar made from the health bar template, or none yet.</summary>
    public HealthBarController? healthBarInstance;
    /// <summary>Seconds accumulated toward the next repeated hit by a lasting bullet.</summary>
    public float currentShootRate;
    /// <summary>Base hit points at level 1.</summary>
    public int maxHealth = 100;
    /// <summary>Full hit points of this life (level-scaled).</summary>
    public int enemyHP;
    /// <summary>Chance that destruction drops a power-up instead of a coin.</summary>
    public float powerUpDropProbability;
    /// <summary>Where the health bar and damage numbers float relative to the enemy.</summary>
    public Vector3 healthBarOffset = new(0f, 2f, 1.5f);
    /// <summary>Whether hits flash the material.</summary>
    public bool shouldBlinkWhenShot = true;
    /// <summary>Set once destruction ran in this life.</summary>
    public bool destroyed;
    /// <summary>Set at the first bullet hit of this life.</summary>
    public bool firstShot;
    /// <summary>The speed actually used for forward motion.</summary>
    public float currentEnemySpeed;
    /// <summary>Number of destruction clips, taken when created.</summary>
    public int destroyedSFXLength;


    private WaveManager? waveParent;
    private Tween? blinkTween;
    private Material? blinkMaterial;
    // Made with the copy and kept through its later lives, so a hit makes no callback.
    [KeptByCopy] private Action? blinkBack;

    /// <summary>The wave that spawned this enemy, or none.</summary>
    public WaveManager? waveParentInstance
    {
        get => waveParent;
        set => waveParent = value;
    }

    /// <summary>Hit points left.</summary>
    public int GetCurrentEnemyHP() => currentHealth;

    /// <summary>A base amount scaled by level: three quarters more every second level.</summary>
    public static int ScaledByLevel(int amount, int level)
    {
        int steps = level / 2;
        int bonus = (int)(amount * 0.75f * steps);
        return amount + bonus;
    }

    /// <summary>Places the enemy inside its wave.</summary>
    public abstract void SetInitialPosition(Vector3 localPos, bool shouldFlyDown);
    /// <summary>Kind-specific start of a life.</summary>
    public abstract void ExtraFunctionOnEnable();
    /// <summary>Kind-specific reaction to the first bullet hit of a life.</summary>
    public abstract void SpecialEffectOnFirstHit();
    /// <summary>Kind-specific part of destruction.</summary>
    public abstract void OnEnemyDestroyed();
    /// <summary>Runs once, before the object's first frame.</summary>
    public abstract void OnStartFunction();
    /// <summary>Runs once, when the object is created.</summary>
    public abstract void OnAwakeFunction();
    /// <summary>Runs when the enemy enters the detector volume.</summary>
    public virtual void OnEnterEnemyManagerCollider() { }
    /// <summary>Runs when the enemy leaves the detector volume.</summary>
    public virtual void OnExitEnemyManagerCollider() { }

    /// <summary>Destroys the enemy once per life: effect, sound, kill event, drop, wave report, back to the pool.</summary>
    public virtual void DestroyEnemy()
    {
        if (destroyed) return;
        PlayDestroyedEffects();
        OnEnemyDestroyed();
        EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        destroyed = true;
        var pos = transform.position;
        HideHealthBar();
        float r = world.Random.Range(0f, 1f);
        if (r < 1f - powerUpDropProbability) GameManager.SpawnCoin(new Vector3(pos.X, 0.4f, pos.Z));
        else GameManager.SpawnPowerUp(pos);
        waveParentInstance?.EnemyGotDestroyed(scoreValue, pos);
        gameObject.SetActive(false);
    }

    /// <summary>Whether reaching zero hit points destroys the enemy.</summary>
    public virtual bool ShouldDestroyEnemy() => true;

    /// <summary>Sets full hit points for the current level.</summary>
    public virtual void SetUpInitialHP()
    {
        enemyHP = currentHealth = ScaledByLevel(maxHealth, GameManager.CurrentLevel);
    }

    /// <summary>Makes the floating health bar on the world canvas, hidden.</summary>
    public virtual void SetupHealthBar()
    {
        if (healthBarPrefab == null) return;
        healthBarInstance = world.Instantiate(healthBarPrefab);
        var canvas = GameManager.WorldCanvas;
        if (canvas != null) healthBarInstance.transform.SetParent(canvas.transform, true);
        healthBarInstance.transform.position = transform.position;
        healthBarInstance.gameObject.SetActive(false);
    }

    /// <summary>Touching the disabler volume retires the enemy without a drop.</summary>
    public virtual void OnTriggerEnemyTriggerDisabler() => gameObject.SetActive(false);

    /// <summary>Subtracts damage, shows the number, updates the bar and destroys the enemy at zero.</summary>
    public void ApplyDamage(int bulletDamage, ReadOnlySpan<char> damageValue)
    {
        currentHealth -= bulletDamage;
        GameManager.ShowValue(damageValue, transform.position + healthBarOffset, ScoreType.Damage);
        if (healthBarInstance != null) healthBarInstance.SetHealthBarTo((float)currentHealth / enemyHP);
        if (currentHealth <= 0 && ShouldDestroyEnemy()) DestroyEnemy();
    }

    /// <summary>A player bullet hit: blink, let the bullet react, reset health on the first hit, take the damage.</summary>
    public void ActionWhenHitByBullet(GameObject bulletObject)
    {
        if (shouldBlinkWhenShot) Blink();
        var bullet = bulletObject.GetComponent<Bullet>();
        bullet?.AfterHitEnemy();
        if (!firstShot)
        {
            firstShot = true;
            SetUpInitialHP();
            if (healthBarInstance == null) SetupHealthBar();
            if (healthBarInstance != null)
            {
                healthBarInstance.gameObject.SetActive(true);
                healthBarInstance.ResetHealthBar();
            }
            SpecialEffectOnFirstHit();
        }
        if (bullet == null) return;
        Span<char> shown = stackalloc char[CurrencyFormat.MaxLength];
        ApplyDamage(bullet.damage, shown[..bullet.WriteDamageValue(shown)]);
    }

    /// <summary>Flashes the blink material white and back.</summary>
    protected void Blink()
    {
        var mat = myRenderer?.material;
        if (mat == null) return;
        blinkMaterial = mat;
        blinkTween?.Kill();
        float flash = ComfortSettings.FlashScale(world);
        var white = new Color(flash, flash, flash, 1f);
        blinkTween = world.Tweens.TweenEmission(mat, white, 0.05f).OnComplete(blinkBack ??= BlinkBack);
    }

    private void BlinkBack() =>
        blinkTween = world.Tweens.TweenEmission(blinkMaterial!, Color.black, 0.05f);

    /// <summary>Hides the floating health bar, if any.</summary>
    protected void HideHealthBar()
    {
        if (healthBarInstance != null) healthBarInstance.gameObject.SetActive(false);
    }

    /// <summary>Keeps the health bar above the enemy (the sideways offset is not applied).</summary>
    protected void PlaceHealthBar()
    {
        if (healthBarInstance == null) return;
        var p = transform.position;
        healthBarInstance.transform.position = new Vector3(p.X, p.Y + healthBarOffset.Y, p.Z + healthBarOffset.Z);
    }

    /// <summary>Plays the destruction effect (a pooled copy when the scene pools effects) and one destruction clip.</summary>
    protected void PlayDestroyedEffects()
    {
        var pos = transform.position;
        if (destroyedParticle != null && EffectPool.Play(destroyedParticle, pos, Quaternion.Identity) == null)
            world.Instantiate(destroyedParticle, pos, Quaternion.Identity);
        if (destroyedArraySFX.Count > 0)
            SoundManager.PlaySFXInArray(destroyedArraySFX[world.Random.Range(0, destroyedArraySFX.Count)], pos, 1f);
    }

    /// <summary>True for the layers of bullets that hurt enemies.</summary>
    protected static bool IsPlayerBulletLayer(int layer) =>
        layer == CONSTANTS.LAYER_BULLETS || layer == CONSTANTS.LAYER_SHIELD_BULLETS || layer == CONSTANTS.LAYER_BULLETS_SIDEKICK;

    /// <summary>The lasting-contact rule: one accumulator per enemy against the touching bullet's rate.</summary>
    protected void AccumulateLastingHit(GameObject bulletObject)
    {
        currentShootRate += world.Time.deltaTime;
        var bullet = bulletObject.GetComponent<Bullet>();
        float rate = bullet?.shootRate ?? 0f;
        if (currentShootRate < rate) return;
        currentShootRate = 0f;
        if (shootable) ActionWhenHitByBullet(bulletObject);
    }

    // A fresh copy arrives with its original's step back; a copy made again kept its own.
    protected override void OnCopied(Component original)
    {
        if (blinkBack?.Target != this) blinkBack = BlinkBack;
    }

    protected override void Awake()
    {
        destroyedSFXLength = destroyedArraySFX.Count;
        OnAwakeFunction();
    }

    protected override void OnEnable()
    {
        destroyed = false;
        firstShot = false;
        shootable = false;
        SetUpInitialHP();
        ExtraFunctionOnEnable();
        currentEnemySpeed = enemySpeed;
    }

    protected override void Start() => OnStartFunction();

    protected override void Update()
    {
        transform.position += new Vector3(0f, 0f, -currentEnemySpeed * world.Time.deltaTime);
        PlaceHealthBar();
    }

    protected override void OnDisable()
    {
        HideHealthBar();
        CancelInvoke();
    }

    // The bar lives on the world canvas, outside the enemy's own tree, so an enemy removed for good (a split
    // slime's piece) must take it along or every such piece leaves an idle bar behind for the rest of the scene.
    protected override void OnDestroy()
    {
        if (healthBarInstance != null && !healthBarInstance.gameObject.IsDestroyed) Destroy(healthBarInstance.gameObject);
        healthBarInstance = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.gameObject.layer;
        if (layer == CONSTANTS.LAYER_ENEMY_TRIGGER_DISABLER) OnTriggerEnemyTriggerDisabler();
        else if (layer == CONSTANTS.LAYER_ENEMY_DETECTOR)
        {
            OnEnterEnemyManagerCollider();
            shootable = true;
        }
        else if (IsPlayerBulletLayer(layer) && shootable) ActionWhenHitByBullet(other.gameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayerBulletLayer(other.gameObject.layer)) AccumulateLastingHit(other.gameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.layer != CONSTANTS.LAYER_ENEMY_DETECTOR) return;
        OnExitEnemyManagerCollider();
        shootable = false;
    }
}
