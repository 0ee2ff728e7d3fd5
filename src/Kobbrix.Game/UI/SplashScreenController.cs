using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The launch splash: it holds the title card for a moment, then shrinks away and opens the main screen.</summary>
public partial class SplashScreenController : Component
{
    /// <inheritdoc />
    protected override void Start()
    {
        // Only a fresh launch shows the splash; a reload opens on the transition wipe instead.
        if (GameSingleton.IsRestarted) gameObject.SetActive(false);
        else TransitionIn();
    }

    /// <summary>After 3.25 s the splash shrinks away and the session enters the main screen.</summary>
    public void TransitionIn()
    {
        var t = transform;
        var splash = gameObject;
        t.KillTweens();
        t.localScale = new Vector3(4f);
        t.TweenScale(0f, 0.5f).SetEase(Ease.InOutQuart).SetDelay(3.25f).OnComplete(() =>
        {
            GameSession.Of(splash.world).Flow.EnterMenu();
            splash.SetActive(false);
        });
    }
}
