using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The fades, fills and slides the screens use, built on the world's value tweens and tied to their targets.</summary>
internal static class UiTweens
{
    // A value tween needs a getter and a setter; each target gets its pair once, so a fade, fill or slide run on
    // every hit or pickup allocates no closures.
    private sealed class Accessors<T>(Func<T> get, Action<T> set)
    {
        public readonly Func<T> get = get;
        public readonly Action<T> set = set;
    }

    private static readonly ConditionalWeakTable<Graphic, Accessors<float>> GraphicAlpha = new();
    private static readonly ConditionalWeakTable<CanvasGroup, Accessors<float>> GroupAlpha = new();
    private static readonly ConditionalWeakTable<Image, Accessors<float>> ImageFill = new();
    private static readonly ConditionalWeakTable<RectTransform, Accessors<Vector2>> Anchored = new();
    private static readonly ConditionalWeakTable<RectTransform, Accessors<float>> AnchoredX = new();

    public static Tween Fade(this Graphic g, float to, float duration) =>
        Run(GraphicAlpha, g, static g => new(() => g.alpha, v => g.alpha = v), to, duration);

    public static Tween Fade(this CanvasGroup g, float to, float duration) =>
        Run(GroupAlpha, g, static g => new(() => g.alpha, v => g.alpha = v), to, duration);

    public static Tween Fill(this Image img, float to, float duration) =>
        Run(ImageFill, img, static img => new(() => img.fillAmount, v => img.fillAmount = v), to, duration);

    private static Tween Run<TTarget>(ConditionalWeakTable<TTarget, Accessors<float>> table, TTarget target,
        ConditionalWeakTable<TTarget, Accessors<float>>.CreateValueCallback make, float to, float duration)
        where TTarget : Component
    {
        var a = table.GetValue(target, make);
        return target.world.Tweens.To(a.get, a.set, to, duration).SetTarget(target);
    }

    public static Tween AnchorTo(this RectTransform rt, Vector2 to, float duration)
    {
        var a = Anchored.GetValue(rt, static rt => new(() => rt.anchoredPosition, v => rt.anchoredPosition = v));
        return rt.world.Tweens.To(a.get, a.set, to, duration).SetTarget(rt);
    }

    public static Tween AnchorX(this RectTransform rt, float to, float duration)
    {
        var a = AnchoredX.GetValue(rt, static rt =>
            new(() => rt.anchoredPosition.X, v => rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.Y)));
        return rt.world.Tweens.To(a.get, a.set, to, duration).SetTarget(rt);
    }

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
