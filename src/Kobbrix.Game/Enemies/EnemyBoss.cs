using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Base of the bosses: moved in by a timed sequence rather than drifting, fires bullet patterns, can grow
/// back instead of dying, calls in mini-waves, and pays out coins and a power-up and ends the level.
/// </summary>
public class EnemyBoss : Enemy
{
    /// <summary>The tank, for bosses that turn toward it.</summary>
    public Transform? playerTarget;
    /// <summary>While set, the boss turns toward the target every frame.</summary>
    public bool shouldLookAtPlayerTarget;
    /// <summary>How many more times the boss grows back instead of dying.</summary>
    public int numberOfGrowAfterDestroyed;
    /// <summary>Least coins dropped on destruction.</summary>
    public int minCoinDrop = 30;
    /// <summary>Upper end (excluded) of the coins dropped on destruction.</summary>
    public int maxCoinDrop = 35;
    /// <summary>The running timeline.</summary>
    public Sequence? bossSequence;
    /// <summary>The bullet patterns configured on the template.</summary>
    public List<BulletShotPattern> m_shotObj = new();
    /// <summary>One shot controller per pattern, in the same order.</summary>
    public List<BulletShotController> uniBulletShotControllerList = new();
    /// <summary>Whether the controllers start by themselves at the first activation and loop.</summary>
    public bool shouldLoopShoot;
    /// <summary>Mini-waves the boss can call in.</summary>
    public List<EnemyWaveManager> enemyWavePrefab = new();
    /// <summary>Next mini-wave for the cycling variant.</summary>
    public int enemyWaveIndex;

    private bool growing;

    /// <summary>Sets the local position; bosses never fly down.</summary>
    public override void SetInitialPosition(Vector3 localPos, bool shouldFlyDown) => transform.localPosition = localPos;

    /// <summary>Moves in to its fighting place.</summary>
    public override void ExtraFunctionOnEnable() => transform.TweenMove(new Vector3(0f, 0f, 20f), 1f);

    public override void SpecialEffectOnFirstHit() { }

    /// <summary>A boss's end ends the level.</summary>
    public override void OnEnemyDestroyed()
    {
        // Shots still in flight can finish a boss after the tank was destroyed. Going up a level puts the run back
        // in play, which would leave a wrecked tank on the field for good, so the level-up waits for a continue.
        var levels = GameManager.instance?.levelManagerInstance;
        if (GameManager.CurrentState == GameState.GameOverState && levels != null) levels.bossDestroyedWhileDown = true;
        else GameManager.BossDestroyed();
    }

    public override void OnStartFunction() { }

    public override void OnAwakeFunction() { }

    /// <summary>Kind-specific reaction to a bullet hit that begins a contact.</summary>
    public virtual void ExtraBossActionWhenHitByBullet(GameObject bulletObject) { }

    /// <summary>Calls in the next mini-wave, cycling through the list.</summary>
    public void SpawnEnemyWaves()
    {
        if (enemyWavePrefab.Count == 0) return;
        int index = enemyWaveIndex % enemyWavePrefab.Count;
        enemyWaveIndex++;
        SpawnEnemyWaves(index);
    }

    /// <summary>Makes the given mini-wave up the field and drops its enemies in.</summary>
    public void SpawnEnemyWaves(int index)
    {
        var wave = world.Instantiate(enemyWavePrefab[index]);
        wave.transform.position = new Vector3(0f, 0f, 24f);
        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, true);
    }

    /// <summary>Grows back while growths remain; dies otherwise.</summary>
    public override bool ShouldDestroyEnemy()
    {
        if (growing) return false;
        if (numberOfGrowAfterDestroyed <= 0) return true;
        GrowEnemy();
        return false;
    }

    /// <summary>Stops taking damage, shakes, swells and comes back at full hit points.</summary>
    public void GrowEnemy()
    {
        growing = true;
        shootable = false;
        numberOfGrowAfterDestroyed--;
        bossSequence?.Pause();
        var grow = world.Tweens.Sequence();
        grow.Append(transform.TweenShakeRotation(2f, new Vector3(30f), 200, 90f, true));
        grow.Append(transform.TweenScale(transform.localScale + new Vector3(2.5f), 1.5f).SetEase(Ease.InOutElastic));
        grow.OnComplete(() =>
        {
            growing = false;
            SetUpInitialHP();
            shootable = true;
            bossSequence?.Play();
        });
    }

    /// <summary>Pays out coins and a power-up, reports the kill and ends the fight.</summary>
    public override void DestroyEnemy()
    {
        if (destroyed) return;
        CancelInvoke();
        OnEnemyDestroyed();
        PlayDestroyedEffects();
        EventManager.TriggerEvent("ShootTotal");
        destroyed = true;
        var pos = transform.position;
        int coins = world.Random.Range(minCoinDrop, maxCoinDrop);
        for (int i = 0; i < coins; i++) GameManager.SpawnCoin(new Vector3(pos.X, 0.4f, pos.Z));
        GameManager.SpawnPowerUp(pos);
        HideHealthBar();
        waveParentInstance?.EnemyGotDestroyed(scoreValue, pos);
        bossSequence?.Kill();
        gameObject.SetActive(false);
    }

    protected override void Awake()
    {
        uniBulletShotControllerList.Clear();
        for (int i = 0; i < m_shotObj.Count; i++)
        {
            var controller = gameObject.AddComponent<BulletShotController>();
            controller.ResetToKobbrixDefault(shouldLoopShoot);
            controller.AddShot(m_shotObj[i], 0f);
            uniBulletShotControllerList.Add(controller);
        }
        base.Awake();
    }

    protected override void OnEnable()
    {
        growing = false;
        base.OnEnable();
    }

    protected override void Update()
    {
        PlaceHealthBar();
        if (!shouldLookAtPlayerTarget || playerTarget == null) return;
        var d = playerTarget.position - transform.position;
        if (d.LengthSquared() < 1e-8f) return;
        var wanted = MathX.LookRotation(d);
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, MathX.Clamp01(world.Time.deltaTime * 50f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.gameObject.layer;
        if ((layer == CONSTANTS.LAYER_BULLETS || layer == CONSTANTS.LAYER_BULLETS_SIDEKICK) && shootable)
        {
            ActionWhenHitByBullet(other.gameObject);
            ExtraBossActionWhenHitByBullet(other.gameObject);
        }
        else if (layer == CONSTANTS.LAYER_ENEMY_DETECTOR) shootable = true;
    }
}
