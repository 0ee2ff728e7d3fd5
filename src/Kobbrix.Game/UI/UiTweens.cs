using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The fades, fills and slides the screens use, built on the world's value tweens and tied to their targets.</summary>
internal static class UiTweens
{
    public static Tween Fade(this Graphic g, float to, float duration) =>
        g.world.Tweens.To(() => g.alpha, v => g.alpha = v, to, duration).SetTarget(g);

    public static Tween Fade(this CanvasGroup g, float to, float duration) =>
        g.world.Tweens.To(() => g.alpha, v => g.alpha = v, to, duration).SetTarget(g);

    public static Tween Fill(this Image img, float to, float duration) =>
        img.world.Tweens.To(() => img.fillAmount, v => img.fillAmount = v, to, duration).SetTarget(img);

    public static Tween AnchorTo(this RectTransform rt, Vector2 to, float duration) =>
        rt.world.Tweens.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, to, duration).SetTarget(rt);

    public static Tween AnchorX(this RectTransform rt, float to, float duration) =>
        rt.world.Tweens.To(() => rt.anchoredPosition.X, v => rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.Y), to, duration).SetTarget(rt);

    public static RectTransform Rect(this GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public static void Kill(this Component target) => target.world.Tweens.Kill(target);

    public static void SetShown(this Component? c, bool shown)
    {
        if (c != null) c.gameObject.SetActive(shown);
    }

    public static void SetShown(this GameObject? go, bool shown)
    {
        if (go != null) go.SetActive(shown);
    }
}
