using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A coin pickup: after being dropped it hops up the screen, then slides down past the tank and is lost unless
/// the tank touches it or the magnet pulls it in. Collecting it pays <see cref="value"/> coins.
/// </summary>
public partial class CoinController : Component
{
    /// <summary>Pull speed toward a magnet field, in units per second.</summary>
    public const float MagnetPullSpeed = 45f;

    /// <summary>Amount paid on collection.</summary>
    public int value = 1;
    /// <summary>The magnet field that caught this pickup.</summary>
    public GameObject? magnetInstance;
    /// <summary>Set at collection; a pickup pays once.</summary>
    public bool isTaken;
    /// <summary>Local position the pickup had when created.</summary>
    public Vector3 originalLocalPosition;
    /// <summary>Clips of which one plays at collection.</summary>
    public List<AudioClip> randomCollectSFX = new();

    /// <summary>The effect played where the pickup is taken.</summary>
    protected virtual EffectKind CollectEffect => EffectKind.CoinCollect;

    /// <inheritdoc />
    protected override void Awake()
    {
        isTaken = false;
        var collider = gameObject.GetComponent<Collider>();
        if (collider != null) collider.isTrigger = true;
        originalLocalPosition = transform.localPosition;
    }

    /// <inheritdoc />
    protected override void OnEnable() => isTaken = false;

    /// <summary>Pays the pickup's value.</summary>
    public virtual void DeliverValueToGM() => GameManager.ExtraCoinFromGameplay(value, transform.position);

    /// <summary>The drop motion: spin, hop halfway toward a point below the tank, then slide there and be lost.</summary>
    public virtual void Spawned()
    {
        transform.KillTweens();
        var rng = world.Random;
        float ex = rng.Range(-8f, 8f);
        float ez = rng.Range(-9, -7);
        var end = new Vector3(ex, 0f, ez);
        transform.TweenRotateBy(new Vector3(0f, 720f, 0f), rng.Range(1f, 3f)).SetEase(Ease.Linear).SetLoops(-1);
        var p = transform.position;
        var hop = new Vector3(p.X + (ex - p.X) * 0.5f, 0f, p.Z + rng.Range(2, 4));
        slideEnd = end;
        slideSeconds = rng.Range(2f, 3f);
        BindSteps();
        transform.TweenMove(hop, 0.5f).OnComplete(slideOut);
    }

    private Vector3 slideEnd;
    private float slideSeconds;
    // The drop's steps, made with the copy and kept through its later lives, so a drop makes no callbacks.
    [KeptByCopy] private Action? lost, slideOut;

    // A fresh copy arrives with its original's steps; a copy made again kept its own.
    protected override void OnCopied(Component original) => BindSteps();

    private void BindSteps()
    {
        if (lost?.Target == this) return;
        lost = Lost;
        slideOut = SlideOut;
    }

    private void SlideOut() => transform.TweenMove(slideEnd, slideSeconds).SetEase(Ease.InQuad).OnComplete(lost);

    private void Lost()
    {
        transform.KillTweens();
        gameObject.SetActive(false);
    }

    /// <summary>Grows to full size over 0.3 s after a delay.</summary>
    public void ShowUpWithDelay(float delay) => transform.TweenScale(Vector3.One, 0.3f).SetDelay(delay);

    /// <summary>Back to full size at its first local position, free to be taken again.</summary>
    public void ResetCoin()
    {
        transform.localScale = Vector3.One;
        transform.localPosition = originalLocalPosition;
        isTaken = false;
        magnetInstance = null;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (GameManager.CurrentState != GameState.PlayState) return;
        int layer = other.gameObject.layer;
        if (layer == CONSTANTS.LAYER_PLAYER) Taken();
        else if (layer == CONSTANTS.LAYER_MAGNET_RADAR && !isTaken && magnetInstance == null)
        {
            magnetInstance = other.gameObject;
            transform.KillTweens();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        // A pickup already touching the tank when play resumes is taken then, not left sitting on it.
        if (GameManager.CurrentState == GameState.PlayState && other.gameObject.layer == CONSTANTS.LAYER_PLAYER) Taken();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (magnetInstance == null || isTaken) return;
        transform.position = MathX.MoveTowards(transform.position, magnetInstance.transform.position,
            MagnetPullSpeed * world.Time.deltaTime);
    }

    /// <summary>Collects the pickup once: sound, the magnet event when pulled in, payment, back to the pool.</summary>
    public void Taken()
    {
        if (isTaken) return;
        transform.KillTweens();
        if (randomCollectSFX.Count > 0)
            SoundManager.PlaySFXInArray(randomCollectSFX[world.Random.Range(0, randomCollectSFX.Count)], transform.position, 1f);
        isTaken = true;
        if (magnetInstance != null)
        {
            EventManager.TriggerEvent(EventNames.M_COLLECT_COIN_MAGNET_POWER_UP);
            magnetInstance = null;
        }
        EffectPool.Play(CollectEffect, transform.position);
        DeliverValueToGM();
        gameObject.SetActive(false);
    }
}
