using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The game's title on the main screen: it drops in half a second after it appears and flies off when a run starts.</summary>
public partial class TitleController : Component
{
    /// <summary>Height the title drops from, in canvas units.</summary>
    public float dropHeight = 500f;

    private Vector2 restPosition;
    private bool hasRest;

    /// <inheritdoc />
    protected override void Awake()
    {
        restPosition = gameObject.Rect().anchoredPosition;
        hasRest = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!hasRest) return;
        var rt = gameObject.Rect();
        rt.Kill();
        transform.KillTweens();
        rt.anchoredPosition = restPosition + new Vector2(0f, dropHeight);
        transform.localScale = Vector3.One;
        Invoke(nameof(TransitionIn), 0.5f);
    }

    /// <summary>Drops the title onto its place with a bounce.</summary>
    public void TransitionIn()
    {
        var rt = gameObject.Rect();
        rt.Kill();
        rt.AnchorTo(restPosition, 0.6f).SetEase(Ease.OutBounce);
        // On a fresh launch this drop happens unseen under the launch card, whose own entrance is heard instead.
        if (GameManager.CurrentState != GameState.LoadingState)
            SoundManager.PlaySFXInArray(SoundManager.instance?.titleBounceSFX, Vector3.Zero, 0.6f);
    }

    /// <summary>Sends the title up and away.</summary>
    public void TransitionOut()
    {
        CancelInvoke(nameof(TransitionIn));
        var rt = gameObject.Rect();
        rt.Kill();
        rt.AnchorTo(restPosition + new Vector2(0f, dropHeight * 2f), 0.45f).SetEase(Ease.InBack);
    }
}
