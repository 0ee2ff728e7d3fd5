using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The charge warning on the field: a lane strip with a dash racing down it, shown while a charger winds up.</summary>
public partial class EnemyAngryChargeController : Component
{
    /// <summary>Local z the dash starts each run from.</summary>
    public const float DashStartZ = 3f;
    /// <summary>Local z the dash runs to.</summary>
    public const float DashEndZ = 21f;
    /// <summary>Seconds of one dash run.</summary>
    public const float DashSeconds = 0.35f;
    /// <summary>Dash runs per warning.</summary>
    public const int DashRuns = 5;

    /// <summary>Image 0 is the moving dash, image 1 the static strip.</summary>
    public List<GameObject> chargeImages = new();
    /// <summary>The running warning.</summary>
    public Tween chargeTween0;

    private Action<float>? moveDash;
    private Action? show;
    private Action? turnOff;

    /// <summary>Runs the dash down the strip five times, then hides the warning.</summary>
    public void AnimatingChargeImage()
    {
        if (chargeImages.Count < 2) throw new InvalidOperationException($"{name} needs a dash and a strip image.");
        chargeImages[0].SetActive(false);
        chargeImages[1].SetActive(false);
        chargeTween0.Kill();
        moveDash ??= MoveDash;
        show ??= Show;
        turnOff ??= TurnOff;
        chargeTween0 = world.Tweens.ToValue(DashStartZ, DashEndZ, DashSeconds, moveDash)
            .SetEase(Ease.Linear)
            .SetLoops(DashRuns, LoopType.Restart)
            .SetTarget(this)
            .OnStart(show)
            .OnComplete(turnOff);
    }

    /// <summary>Stops the warning and hides every image.</summary>
    public void TurnOff()
    {
        chargeTween0.Kill();
        for (int i = 0; i < chargeImages.Count; i++) chargeImages[i].SetActive(false);
    }

    private void Show()
    {
        chargeImages[0].SetActive(true);
        chargeImages[1].SetActive(true);
        chargeImages[0].transform.localPosition = new Vector3(0f, 0f, DashStartZ);
    }

    private void MoveDash(float z)
    {
        var t = chargeImages[0].transform;
        var p = t.localPosition;
        t.localPosition = new Vector3(p.X, p.Y, z);
    }
}
