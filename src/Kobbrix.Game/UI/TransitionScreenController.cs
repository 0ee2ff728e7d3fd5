using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The full-screen wipe around a scene reload: it shrinks away after a reload and grows over the screen before one.</summary>
public partial class TransitionScreenController : Component
{
    /// <summary>Shrinks the wipe away, uncovering the fresh scene.</summary>
    public void TransitionIn()
    {
        var t = transform;
        t.KillTweens();
        t.localScale = new Vector3(4f);
        t.TweenScale(0f, 0.5f).SetEase(Ease.InOutQuart).SetDelay(0.25f);
    }

    /// <summary>Grows the wipe over the screen; then reloads the scene when asked.</summary>
    public void TransitionOutWithRestart(bool shouldRestart)
    {
        var t = transform;
        t.KillTweens();
        t.localScale = Vector3.Zero;
        t.TweenScale(4f, 0.5f).SetEase(Ease.InOutQuart).OnComplete(() =>
        {
            if (shouldRestart) GameManager.RestartGame();
        });
    }
}
