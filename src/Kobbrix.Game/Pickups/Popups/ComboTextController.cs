using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A two-line banner that punches in line by line, holds a second, fades and removes itself.</summary>
public partial class ComboTextController : Component
{
    /// <summary>The first line.</summary>
    public Text? firstLineText;
    /// <summary>The second line.</summary>
    public Text? secondLineText;

    /// <summary>Sets both lines.</summary>
    public void SetComboText(string first, string second)
    {
        if (firstLineText != null) firstLineText.text = first;
        if (secondLineText != null) secondLineText.text = second;
    }

    /// <summary>Runs the banner: each line grows and settles, holds, fades out and is removed; the banner goes with the second.</summary>
    public void Appear()
    {
        if (firstLineText != null)
        {
            var line = firstLineText;
            var t = line.transform;
            float s1 = t.localScale.X;
            t.TweenScale(new Vector3(2f * s1), 0.2f).SetEase(Ease.OutCubic).OnComplete(() =>
                t.TweenScale(new Vector3(s1), 0.2f).SetEase(Ease.OutCubic).OnComplete(() =>
                    FadeOut(line, () => Destroy(line.gameObject))));
        }
        if (secondLineText != null)
        {
            var line = secondLineText;
            var t = line.transform;
            float s2 = t.localScale.X;
            t.TweenScale(new Vector3(3f * s2), 0.1f).SetEase(Ease.OutQuad).SetDelay(0.1f).OnComplete(() =>
                t.TweenScale(new Vector3(s2), 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
                    FadeOut(line, () =>
                    {
                        Destroy(line.gameObject);
                        Destroy(gameObject);
                    })));
        }
        else Destroy(gameObject, 1.6f);
    }

    private void FadeOut(Text line, Action done) =>
        world.Tweens.To(() => line.alpha, a => line.alpha = a, 0f, 0.2f).SetDelay(1f).SetTarget(line).OnComplete(done);
}
