using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Keeps a control along the bottom edge above whatever the platform shows there (a banner ad).</summary>
public partial class BannerClearance : Component
{
    private RectTransform? rt;
    private Vector2 home;
    private float lift;

    /// <inheritdoc />
    protected override void Awake()
    {
        rt = gameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("BannerClearance needs a RectTransform");
        home = rt.anchoredPosition;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        float scale = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1f;
        float wanted = world.Screen.bottomCover / scale;
        if (wanted == lift) return;
        lift = wanted;
        rt!.anchoredPosition = home + new Vector2(0f, lift);
    }
}
