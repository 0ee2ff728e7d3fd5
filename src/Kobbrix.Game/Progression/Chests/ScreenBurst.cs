using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A burst of small pieces (coins, bolts, confetti) thrown out from the middle of a page, on real time.</summary>
public partial class ScreenBurst : Component
{
    /// <summary>Nearest and farthest a piece flies.</summary>
    public Vector2 reach = new(260f, 520f);
    /// <summary>Seconds a piece flies.</summary>
    public float flightSeconds = 0.8f;

    private readonly List<Image> pieces = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (pieces.Count == 0) gameObject.GetComponentsInChildren(pieces, true);
        var random = world.Random;
        foreach (var piece in pieces)
        {
            var rt = piece.rectTransform;
            piece.Kill();
            rt.Kill();
            rt.anchoredPosition = Vector2.Zero;
            piece.alpha = 1f;
            float angle = random.Range(0f, MathF.Tau);
            float distance = random.Range(reach.X, reach.Y);
            rt.AnchorTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance, flightSeconds).SetEase(Ease.OutQuad).SetUpdate(true);
            piece.Fade(0f, flightSeconds * 0.6f).SetDelay(flightSeconds * 0.5f).SetUpdate(true);
        }
        Invoke(nameof(Finish), flightSeconds * 1.2f);
    }

    private void Finish() => gameObject.SetActive(false);
}
