using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The launch card's entrance: the title drops and pops into place with a clank, then the coin and the bolt slide
/// in from the sides one after the other, each with its own chime, and bob gently until the card shrinks away.
/// </summary>
public partial class SplashIntro : Component
{
    /// <summary>The game's name.</summary>
    public RectTransform? title;
    /// <summary>The coin under the name.</summary>
    public RectTransform? coin;
    /// <summary>The bolt under the name.</summary>
    public RectTransform? bolt;
    /// <summary>Heard as the title lands, as the coin lands and as the bolt lands.</summary>
    public AudioClip? titleSound, coinSound, boltSound;
    /// <summary>Volume of those sounds.</summary>
    public float volume = 1f;
    /// <summary>Seconds before the title starts to drop, and the seconds of its drop.</summary>
    public float titleDelay, titleSeconds;
    /// <summary>How far above its place the title starts, in the card's units.</summary>
    public float titleDrop;
    /// <summary>Seconds before the coin starts to slide, between the coin and the bolt, and of each slide.</summary>
    public float iconDelay, iconStagger, iconSeconds;
    /// <summary>How far to the side of their places the coin and the bolt start.</summary>
    public float iconTravel;
    /// <summary>Height and seconds of the icons' bob once they are in place.</summary>
    public float bobHeight, bobSeconds;

    private Vector2 titleRest, coinRest, boltRest;

    /// <inheritdoc />
    protected override void Start()
    {
        if (title == null || coin == null || bolt == null) return;
        titleRest = title.anchoredPosition;
        coinRest = coin.anchoredPosition;
        boltRest = bolt.anchoredPosition;

        title.anchoredPosition = titleRest + new Vector2(0f, titleDrop);
        title.transform.localScale = new Vector3(0.2f);
        title.AnchorTo(titleRest, titleSeconds).SetEase(Ease.OutBounce).SetDelay(titleDelay);
        title.transform.TweenScale(1f, titleSeconds * 0.33f).SetEase(Ease.OutBack).SetDelay(titleDelay);
        // The bounce first touches down about a third of the way through its time.
        Invoke(nameof(TitleLanded), titleDelay + titleSeconds * 0.36f);

        SlideIn(coin, coinRest, -iconTravel, iconDelay);
        SlideIn(bolt, boltRest, iconTravel, iconDelay + iconStagger);
        Invoke(nameof(CoinLanded), iconDelay + iconSeconds * 0.55f);
        Invoke(nameof(BoltLanded), iconDelay + iconStagger + iconSeconds * 0.55f);
    }

    private void SlideIn(RectTransform icon, Vector2 rest, float from, float delay)
    {
        icon.anchoredPosition = rest + new Vector2(from, 0f);
        icon.transform.localScale = Vector3.Zero;
        icon.transform.TweenScale(1f, iconSeconds * 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
        icon.AnchorTo(rest, iconSeconds).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
            icon.AnchorTo(rest + new Vector2(0f, bobHeight), bobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The title touches down.</summary>
    public void TitleLanded()
    {
        SoundManager.PlaySFXInArray(titleSound, Vector3.Zero, volume);
        title?.transform.TweenPunchScale(new Vector3(0.12f, -0.1f, 0f), 0.3f, 6);
    }

    /// <summary>The coin reaches its place and flips once.</summary>
    public void CoinLanded()
    {
        SoundManager.PlaySFXInArray(coinSound, Vector3.Zero, volume);
        coin?.transform.TweenScaleX(0.1f, 0.12f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The bolt reaches its place with a little punch.</summary>
    public void BoltLanded()
    {
        SoundManager.PlaySFXInArray(boltSound, Vector3.Zero, volume);
        bolt?.transform.TweenPunchScale(new Vector3(0.25f), 0.3f, 6);
    }
}
