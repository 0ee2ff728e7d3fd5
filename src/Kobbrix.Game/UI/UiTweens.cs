using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The fades, fills and slides the screens use, built on the world's value tweens and tied to their targets.</summary>
internal static class UiTweens
{
    // A value tween needs a getter and a setter; these are handed their target, so one pair serves every target:
    // a fade, fill or slide run on every hit or pickup, or the first one of a screen built again at a scene load,
    // allocates no closures.
    private static readonly Func<object, float> GetGraphicAlpha = static g => ((Graphic)g).alpha;
    private static readonly Action<object, float> SetGraphicAlpha = static (g, v) => ((Graphic)g).alpha = v;
    private static readonly Func<object, float> GetGroupAlpha = static g => ((CanvasGroup)g).alpha;
    private static readonly Action<object, float> SetGroupAlpha = static (g, v) => ((CanvasGroup)g).alpha = v;
    private static readonly Func<object, float> GetFill = static i => ((Image)i).fillAmount;
    private static readonly Action<object, float> SetFill = static (i, v) => ((Image)i).fillAmount = v;
    private static readonly Func<object, float> GetAnchorX = static rt => ((RectTransform)rt).anchoredPosition.X;
    private static readonly Action<object, float> SetAnchorX = static (rt, v) =>
    {
        var r = (RectTransform)rt;
        r.anchoredPosition = new Vector2(v, r.anchoredPosition.Y);
    };

    private static readonly Func<object, Vector2> GetAnchored = static rt => ((RectTransform)rt).anchoredPosition;
    private static readonly Action<object, Vector2> SetAnchored = static (rt, v) => ((RectTransform)rt).anchoredPosition = v;

    public static Tween Fade(this Graphic g, float to, float duration) => Run(g, GetGraphicAlpha, SetGraphicAlpha, to, duration);

    public static Tween Fade(this CanvasGroup g, float to, float duration) => Run(g, GetGroupAlpha, SetGroupAlpha, to, duration);

    public static Tween Fill(this Image img, float to, float duration) => Run(img, GetFill, SetFill, to, duration);

    private static Tween Run(Component target, Func<object, float> get, Action<object, float> set, float to, float duration) =>
        target.world.Tweens.To(target, get, set, to, duration).SetTarget(target);

    public static Tween AnchorTo(this RectTransform rt, Vector2 to, float duration) =>
        rt.world.Tweens.To(rt, GetAnchored, SetAnchored, to, duration).SetTarget(rt);

    public static Tween AnchorX(this RectTransform rt, float to, float duration) => Run(rt, GetAnchorX, SetAnchorX, to, duration);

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
