using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A power-up pickup dropped by enemies: it hops up the screen, slides down past the tank and is lost unless the
/// tank takes it (or the magnet pulls it in). Each kind applies its own effect through the session.
/// </summary>
public abstract partial class PowerUp : Component
{
    /// <summary>Pull speed toward a magnet field, in units per second.</summary>
    public const float MagnetPullSpeed = 30f;

    /// <summary>Which power-up this is.</summary>
    public PowerUpType powerUpType;
    /// <summary>Clips of which one plays at collection; may be empty.</summary>
    public List<AudioClip> powerUpCollectSFX = new();
    /// <summary>The magnet field that caught it, if any.</summary>
    public GameObject? magnetInstance;

    /// <summary>The info text of this kind at an upgrade level.</summary>
    public abstract string GetPowerUpInfoForLevel(int level);

    /// <summary>Applies the effect.</summary>
    public abstract void ActivatePowerUp();

    /// <summary>After the effect: sound, the collection event, and back to the pool.</summary>
    public virtual void PowerUpCollected()
    {
        if (powerUpCollectSFX.Count > 0)
            SoundManager.PlaySFXInArray(powerUpCollectSFX[world.Random.Range(0, powerUpCollectSFX.Count)], transform.position, 1f);
        EffectPool.Play(EffectKind.PowerUpCollect, transform.position);
        if (powerUpType != PowerUpType.TwinBee)
            EventManager.TriggerEventPowerUp(EventNames.M_COLLECT_POWER_UP, powerUpType);
        CancelInvoke();
        transform.KillTweens();
        // A power-up reused from the pool must not fly to a magnet that caught it in an earlier life.
        magnetInstance = null;
        gameObject.SetActive(false);
    }

    /// <summary>The drop motion: a hop up the screen, then a slide past the tank, then lost.</summary>
    public virtual void Spawned()
    {
        transform.KillTweens();
        var end = new Vector3(world.Random.Range(-5f, 5f), 0f, -10f);
        var p = transform.position;
        var hop = new Vector3(p.X + (end.X - p.X) * 0.5f, 0f, p.Z + 2f);
        HopThenSlide(hop, end);
    }

    /// <summary>Hops to a point over 0.5 s, then <see cref="AfterHop"/> slides on to end.</summary>
    protected void HopThenSlide(Vector3 hop, Vector3 end)
    {
        slideEnd = end;
        BindCallbacks();
        transform.TweenMove(hop, 0.5f).OnComplete(afterHop);
    }

    /// <summary>What follows the hop: the slide to the end it was given.</summary>
    protected virtual void AfterHop() => SlideTo(slideEnd);

    /// <summary>Slides to a point below the tank's line over 2 s, then the power-up is lost.</summary>
    protected void SlideTo(Vector3 end)
    {
        BindCallbacks();
        transform.TweenMove(end, 2f).SetEase(Ease.InQuad).OnComplete(missed);
    }

    private Vector3 slideEnd;

    // The drop's steps, made with the copy and kept through its later lives, so a drop or a bump makes no callbacks.
    [KeptByCopy] private Action? afterHop, missed;

    // A fresh copy arrives with its original's steps; a copy made again kept its own.
    protected override void OnCopied(Component original) => BindCallbacks();

    private void BindCallbacks()
    {
        if (missed?.Target == this) return;
        afterHop = AfterHop;
        missed = Missed;
    }

    private void Missed() => gameObject.SetActive(false);

    /// <summary>The effect level of this kind, as bought on the power-up page.</summary>
    protected int CurrentLevel()
    {
        var manager = GameManager.instance?.powerUpManagerInstance;
        return manager != null ? manager.GetLevelForPowerUp(powerUpType) : 0;
    }

    /// <summary>Entry level of a level table, holding at the last entry when the table is short.</summary>
    protected static float AtLevel(float[] table, int level)
    {
        if (table.Length == 0) return 0f;
        return table[Math.Clamp(level, 0, table.Length - 1)];
    }

    /// <summary>The "{0}s" info text of a duration.</summary>
    protected string SecondsText(float seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture,
            world.Services.Localization.Translate(PickupTerms.Seconds), seconds);

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != CONSTANTS.LAYER_MAGNET_RADAR || magnetInstance != null) return;
        magnetInstance = other.gameObject;
        transform.KillTweens();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (magnetInstance == null) return;
        transform.position = MathX.MoveTowards(transform.position, magnetInstance.transform.position,
            MagnetPullSpeed * world.Time.deltaTime);
    }
}
