using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Base of the bosses: moved in by a timed sequence rather than drifting, fires bullet patterns, can grow
/// back instead of dying, calls in mini-waves, and pays out coins and a power-up and ends the level.
/// </summary>
public partial class EnemyBoss : Enemy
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
    public List<ShotPattern> m_shotObj = new();
    /// <summary>One shot controller per pattern, in the same order.</summary>
    public List<ShotController> uniBulletShotControllerList = new();
    /// <summary>Whether the controllers start by themselves at the first activation and loop.</summary>
    public bool shouldLoopShoot;
    /// <summary>Mini-waves the boss can call in.</summary>
    public List<EnemyWaveManager> enemyWavePrefab = new();
    /// <summary>Next mini-wave for the cycling variant.</summary>
    public int enemyWaveIndex;

    private bool growing;
    private Material? tintMaterial;
    private Color restingTint;
    // The timeline steps a boss uses, made at their first use in its life: a boss without a timeline (the split
    // slime's pieces, the dodging and weaving ones) makes none.
    private const int CachedSteps = 4;
    private Action?[]? startControllerSteps;
    private Action?[]? miniWaveSteps;

    /// <summary>Whether the boss is swelling after a death it grows back from.</summary>
    public bool IsGrowing => growing;

    /// <summary>Starts controller k; a boss without that controller does nothing.</summary>
    public void StartController(int k)
    {
        if (k >= 0 && k < uniBulletShotControllerList.Count) uniBulletShotControllerList[k].StartShotRoutine();
    }

    /// <summary>A cached timeline step that starts controller k.</summary>
    protected Action StartControllerStep(int k) =>
        k < CachedSteps ? (startControllerSteps ??= new Action?[CachedSteps])[k] ??= NewStartControllerStep(k) : NewStartControllerStep(k);

    /// <summary>A cached timeline step that calls in mini-wave k.</summary>
    protected Action MiniWaveStep(int k) =>
        k < CachedSteps ? (miniWaveSteps ??= new Action?[CachedSteps])[k] ??= NewCachedMiniWaveStep(k) : NewMiniWaveStep(k);

    // The steps are made in methods of their own: a lambda over a parameter makes its closure when the method is
    // entered, on the cached path too.
    private Action NewStartControllerStep(int k) => () => StartController(k);

    private Action NewCachedMiniWaveStep(int k) => () => { if (k < enemyWavePrefab.Count) SpawnEnemyWaves(k); };

    private Action NewMiniWaveStep(int k) => () => SpawnEnemyWaves(k);

    /// <summary>
    /// Gives the boss one shot controller per pattern, in pattern order, unless it has its own already: content
    /// gives them to the templates, so every copy arrives with its own and its first life in play makes none.
    /// </summary>
    public void MakeShotControllers()
    {
        if (HasOwnShotControllers()) return;
        uniBulletShotControllerList.Clear();
        for (int i = 0; i < m_shotObj.Count; i++)
        {
            var controller = gameObject.AddComponent(new ShotController());
            controller.ResetToKobbrixDefault(shouldLoopShoot);
            controller.AddShot(m_shotObj[i], 0f);
            uniBulletShotControllerList.Add(controller);
        }
    }

    private bool HasOwnShotControllers()
    {
        if (uniBulletShotControllerList.Count != m_shotObj.Count) return false;
        foreach (var controller in uniBulletShotControllerList)
            if (controller == null || controller.gameObject != gameObject) return false;
        return true;
    }

    /// <summary>Whether the boss fights along a timeline, whose steps its copies make with them.</summary>
    protected virtual bool FightsOnATimeline => false;

    /// <summary>Makes the delegates a life of this boss hands out, so a copy made out of play has them before its first life.</summary>
    protected virtual void MakeSteps()
    {
        if (!FightsOnATimeline) return;
        for (int k = 0; k < CachedSteps && k < m_shotObj.Count; k++) StartControllerStep(k);
        for (int k = 0; k < CachedSteps && k < enemyWavePrefab.Count; k++) MiniWaveStep(k);
    }

    // A copy arrives with its source's delegates, which would act on the source: it makes its own. Its controllers'
    // entries are plain values, which copying leaves on the source's patterns: they move to the copy's own.
    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        startControllerSteps = null;
        miniWaveSteps = null;
        MakeSteps();
        var source = ((EnemyBoss)original).m_shotObj;
        foreach (var controller in uniBulletShotControllerList)
        {
            var shots = controller.shotList;
            for (int i = 0; i < shots.Count; i++)
            {
                int k = shots[i].pattern is { } pattern ? source.IndexOf(pattern) : -1;
                if (k < 0 || k >= m_shotObj.Count) continue;
                var entry = shots[i];
                entry.pattern = m_shotObj[k];
                shots[i] = entry;
            }
        }
    }

    /// <summary>Stops the running timeline and starts a new, empty one kept in <see cref="bossSequence"/>.</summary>
    protected Sequence NewTimeline()
    {
        bossSequence?.Kill();
        var timeline = world.Tweens.Sequence();
        bossSequence = timeline;
        return timeline;
    }

    /// <summary>The opening of a cycle: z to a line over 1 s and, unless told not to, a turn to face down the screen.</summary>
    protected void InsertEntry(Sequence timeline, float z = 20f, bool turn = true)
    {
        timeline.Insert(0f, transform.TweenMoveZ(z, 1f));
        if (turn) timeline.Insert(0f, transform.TweenRotate(new Vector3(0f, 180f, 0f), 0.1f));
    }

    /// <summary>A linear move along x from one time of the cycle to another.</summary>
    protected void InsertMoveX(Sequence timeline, float from, float until, float x) =>
        timeline.Insert(from, transform.TweenMoveX(x, until - from).SetEase(Ease.Linear));

    /// <summary>The side-to-side sweep of the left-right bosses: from 5 s to 17 s, ending on the centre line.</summary>
    protected void InsertSweep(Sequence timeline)
    {
        InsertMoveX(timeline, 5f, 6f, -5f);
        InsertMoveX(timeline, 6f, 8f, 5f);
        InsertMoveX(timeline, 8f, 10f, -5f);
        InsertMoveX(timeline, 10f, 12f, 5f);
        InsertMoveX(timeline, 12f, 14f, -5f);
        InsertMoveX(timeline, 14f, 16f, 5f);
        InsertMoveX(timeline, 16f, 17f, 0f);
    }

    /// <summary>The warning shake before a charge: 1 s, strength 30, fading out.</summary>
    protected Tween ChargeShake() => transform.TweenShakeRotation(1f, new Vector3(30f), 200, 90f, true);

    /// <summary>Tints the body (the blink renderer) toward a colour over a time.</summary>
    protected Tween TintTo(Color color, float duration)
    {
        var mat = myRenderer?.material;
        if (mat == null) return world.Tweens.ToValue(0f, 1f, duration, static _ => { });
        if (mat != tintMaterial) CacheTint(mat);
        return world.Tweens.TweenColor(mat, color, duration);
    }

    /// <summary>Back to the body's own colour over a time (the timelines' "white").</summary>
    protected Tween TintBack(float duration) => tintMaterial == null
        ? TintTo(Color.white, duration)
        : world.Tweens.TweenColor(tintMaterial, restingTint, duration);

    private void CacheTint(Material mat)
    {
        tintMaterial = mat;
        restingTint = mat.color;
    }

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
        GameManager.instance?.canvasInstance?.bossEndInstance?.NoteFall(transform.position);
        OnEnemyDestroyed();
        PlayDestroyedEffects();
        EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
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
        if (myRenderer != null) CacheTint(myRenderer.material);
        MakeShotControllers();
        base.Awake();
    }

    protected override void OnEnable()
    {
        growing = false;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        bossSequence?.Kill();
        bossSequence = null;
        if (tintMaterial != null) tintMaterial.color = restingTint;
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
