using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A banner that slides a power-up's name across the screen and away.</summary>
public partial class PowerUpInfoMenuController : Component
{
    /// <summary>The name text.</summary>
    [Wired]
    public Text? powerUpInfo;
    /// <summary>The banner's background.</summary>
    [Wired]
    public Image? background;

    /// <summary>Slides the name in, holds it a second and slides it out.</summary>
    public void ShowPowerUpInfo(string powerUpName)
    {
        gameObject.SetActive(true);
        if (powerUpInfo != null)
        {
            powerUpInfo.text = world.Services.Localization.Translate(powerUpName);
            var rt = powerUpInfo.gameObject.Rect();
            rt.Kill();
            rt.anchoredPosition = new Vector2(1000f, rt.anchoredPosition.Y);
            rt.AnchorX(0f, 0.25f).SetEase(Ease.OutCirc);
            rt.AnchorX(-100f, 0.25f).SetEase(Ease.InCirc).SetDelay(1.25f);
        }
        if (background != null)
        {
            var rt = background.gameObject.Rect();
            rt.Kill();
            rt.anchoredPosition = new Vector2(-1000f, rt.anchoredPosition.Y);
            rt.AnchorX(0f, 0.25f).SetEase(Ease.OutCirc);
            rt.AnchorX(1000f, 0.25f).SetEase(Ease.InCirc).SetDelay(1.25f).OnComplete(() => gameObject.SetActive(false));
        }
    }
}
