using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The coin-dodger: it hops onto the field, can be hit anywhere, sidesteps and sheds coins each time its health
/// drops another step, and flies off up the screen after a while.
/// </summary>
public partial class EnemyCheeky : EnemyNormal
{
    /// <summary>Health fraction of the first dodge.</summary>
    public const float FirstThreshold = 0.9f;
    /// <summary>How much lower each next dodge comes.</summary>
    public const float ThresholdStep = 0.05f;
    /// <summary>Rounding slack of the dodge test.</summary>
    public const float ThresholdSlack = 1e-4f;

    /// <summary>Hits taken, counting from 1.</summary>
    public int currentHitCount = 1;
    /// <summary>Health fraction at or below which the next dodge comes.</summary>
    public float currentHitTreshold = FirstThreshold;
    /// <summary>Side of the last dodge: 1 right, -1 left.</summary>
    public int direction = 1;
    /// <summary>Coins shed per dodge, both ends included.</summary>
    public int minCoinWhenHit, maxCoinWhenHit;
    /// <summary>Coins shed on destruction, both ends included.</summary>
    public int minCoinWhenDestroyed, maxCoinWhenDestroyed;
    /// <summary>Seconds it stays on the field before flying off.</summary>
    public float cheekyAppearDuration = 6f;

    private Sequence appear;
    private Action? leave;
    private Action? gone;

    public override void ExtraFunctionOnEnable() => currentHitTreshold = FirstThreshold;

    /// <summary>Hops in from height 20, whatever the wave asked, and schedules its flight off the field.</summary>
    public override void SetInitialPosition(Vector3 localPos, bool shouldFlyDown)
    {
        transform.localPosition = new Vector3(localPos.X, 20f, localPos.Z);
        leave ??= Leave;
        gone ??= Gone;
        appear.Kill();
        appear = world.Tweens.Sequence();
        appear.Append(transform.TweenLocalMoveY(4f, 1f).SetEase(Ease.OutBack));
        appear.AppendInterval(0.6f);
        appear.Append(transform.TweenLocalMoveY(0f, 0.75f).SetEase(Ease.OutQuart));
        appear.AppendInterval(cheekyAppearDuration);
        appear.AppendCallback(leave);
    }

    private void Leave()
    {
        shootable = false;
        var p = transform.position;
        transform.TweenRotate(new Vector3(-25f, 180f, 0f), 0.25f);
        transform.TweenMove(new Vector3(p.X, 20f, p.Z + 20f), 3f).OnComplete(gone);
    }

    private void Gone()
    {
        transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        gameObject.SetActive(false);
    }

    /// <summary>Sheds coins and sidesteps when its health has dropped to the next step.</summary>
    public void DodgeCheck()
    {
        // The steps are sums of float tenths and twentieths: without the slack, 0.9 - 0.05 lands just under 85 %
        // and the second dodge would wait for the next hit.
        if (healthBarInstance == null || healthBarInstance.progress > currentHitTreshold + ThresholdSlack) return;
        currentHitTreshold -= ThresholdStep;
        direction = -direction;
        float x = Math.Clamp(direction * world.Random.Range(3, 5), -6f, 6f);
        transform.TweenMoveX(x, 0.5f);
        int coins = world.Random.Range(minCoinWhenHit, maxCoinWhenHit + 1);
        var p = transform.position;
        for (int i = 0; i < coins; i++) GameManager.SpawnCoin(new Vector3(p.X, 0.4f, p.Z));
    }

    public override void OnEnemyDestroyed()
    {
        float r = world.Random.Range(-1f, 1f);
        int coins = world.Random.Range(minCoinWhenDestroyed, maxCoinWhenDestroyed + 1);
        var p = transform.position;
        for (int i = 0; i < coins; i++) GameManager.SpawnCoin(new Vector3(p.X, 0.4f, p.Z + r));
    }

    private static bool Hurts(int layer) => layer == CONSTANTS.LAYER_BULLETS || layer == CONSTANTS.LAYER_BULLETS_SIDEKICK;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Hurts(other.gameObject.layer)) return;
        TakeHit(other.gameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Hurts(other.gameObject.layer)) return;
        currentShootRate += world.Time.deltaTime;
        float rate = other.gameObject.GetComponent<Bullet>()?.shootRate ?? 0f;
        if (currentShootRate < rate) return;
        currentShootRate = 0f;
        TakeHit(other.gameObject);
    }

    private void TakeHit(GameObject bullet)
    {
        ActionWhenHitByBullet(bullet);
        currentHitCount++;
        if (!destroyed) DodgeCheck();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A copy reused from the pool must not be pulled off the field by its last life's timeline.
        appear.Kill();
        transform.KillTweens();
    }
}
