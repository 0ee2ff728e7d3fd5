using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A row of buttons that pop in one after another and shrink away the same way.</summary>
public partial class TabsButtonController : Component
{
    /// <summary>The buttons of the row, animated in order.</summary>
    public GameObject?[] buttonList = Array.Empty<GameObject?>();

    /// <inheritdoc />
    protected override void Start()
    {
        if (!GameSingleton.IsiPhoneX) return;
        var rt = gameObject.Rect();
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, 150f);
    }

    /// <summary>Pops every button in, 0.1 s apart.</summary>
    public void ShowTabsButtonWithDelay(float delay)
    {
        for (int i = 0; i < buttonList.Length; i++)
        {
            var b = buttonList[i];
            if (b == null) continue;
            b.SetActive(true);
            b.transform.KillTweens();
            PopIn(b, delay + 0.1f * i);
        }
    }

    /// <summary>Shows the row and pops every button in after a delay, 0.1 s apart.</summary>
    public void ShowGameOverButtonWithDelayAndRestartButton(float delay, bool shouldShowRestartButton)
    {
        gameObject.SetActive(true);
        for (int i = 0; i < buttonList.Length; i++)
        {
            var b = buttonList[i];
            if (b == null) continue;
            b.SetActive(true);
            PopIn(b, delay + 0.1f * i);
        }
    }

    /// <summary>Shrinks every button away, 0.1 s apart; they stay active.</summary>
    public void HideTabsButton()
    {
        for (int i = 0; i < buttonList.Length; i++)
        {
            var b = buttonList[i];
            if (b == null) continue;
            b.transform.KillTweens();
            b.transform.TweenScale(0f, 0.2f).SetEase(Ease.InBack).SetDelay(0.1f * i);
        }
    }

    private static void PopIn(GameObject b, float delay)
    {
        b.transform.localScale = Vector3.Zero;
        b.transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
