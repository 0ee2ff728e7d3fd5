using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Counts an amount up from 0 with a sound, to confirm a purchase.</summary>
public partial class CoinUIAnimationController : Component
{
    /// <summary>The amount text.</summary>
    [Wired]
    public Text? coinText;
    /// <summary>Played as the count starts.</summary>
    public AudioClip? countingUpSFX;
    /// <summary>Kept for the designers; nothing reads it.</summary>
    public bool shouldDisableHUDWhenDisabled;

    private int counted;

    /// <summary>The value the label shows.</summary>
    public int Counted => counted;

    /// <summary>Grows in, counts from 0 to the amount, and shrinks away 1.5 s later when asked to.</summary>
    public void AnimateAmountWithScaleDown(int amount, bool shouldScaleDown)
    {
        world.Tweens.Kill(this);
        transform.KillTweens();
        transform.localScale = Vector3.Zero;
        counted = 0;
        coinText.SetShown(true);
        if (coinText != null) coinText.text = "0";
        transform.TweenScale(1.5f, 0.25f).OnStart(() =>
        {
            var roll = world.Tweens.To(() => counted, v =>
            {
                counted = v;
                coinText.ShowCurrency(v);
            }, amount, 0.25f).SetDelay(0.2f).SetTarget(this)
                .OnStart(() => SoundManager.PlaySFXInArray(countingUpSFX, transform.position, 1f));
            if (shouldScaleDown) roll.OnComplete(() => transform.TweenScale(0f, 0.25f).SetDelay(1.5f));
        });
    }
}
