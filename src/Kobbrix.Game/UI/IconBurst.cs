using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A shower of icons: each time it is shown its children fly out from the middle, fade and the burst hides itself.</summary>
public partial class IconBurst : Component
{
    /// <summary>How far the icons fly, in canvas units.</summary>
    public float radius = 420f;
    /// <summary>Seconds the burst lasts.</summary>
    public float duration = 0.9f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var children = transform.Children;
        int n = children.Count;
        for (int i = 0; i < n; i++)
        {
            var rt = children[i].gameObject.Rect();
            var img = children[i].gameObject.GetComponent<Image>();
            rt.Kill();
            rt.anchoredPosition = Vector2.Zero;
            float angle = (i + 0.5f) / n * MathF.Tau;
            float reach = radius * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            rt.AnchorTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, duration).SetEase(Ease.OutCubic);
            if (img == null) continue;
            img.Kill();
            img.alpha = 1f;
            img.Fade(0f, duration * 0.5f).SetDelay(duration * 0.5f);
        }
        Invoke(nameof(Hide), duration);
    }

    private void Hide() => gameObject.SetActive(false);
}
