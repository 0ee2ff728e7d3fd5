using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>"3", "2", "1" shrinking away on real time while the paused game stays frozen; then the run resumes.</summary>
public partial class CountdownController : Component
{
    /// <summary>The number shown.</summary>
    public Text? countdownText;

    private Sequence? running;

    /// <summary>Counts down from 3 (0.7 s a step, on real time), then resumes the run and hides itself.</summary>
    public void StartCountingDown()
    {
        running?.Kill();
        var seq = world.Tweens.Sequence();
        Step(seq, "3");
        Step(seq, "2");
        Step(seq, "1");
        seq.AppendCallback(Finish).SetUpdate(true).SetTarget(this);
        running = seq;
    }

    private void Step(Sequence seq, string number)
    {
        var label = countdownText;
        if (label == null)
        {
            seq.AppendInterval(0.7f);
            return;
        }
        var t = label.transform;
        seq.AppendCallback(() =>
        {
            label.text = number;
            t.localScale = Vector3.One;
        });
        seq.Append(t.TweenScale(0f, 0.7f));
    }

    private void Finish()
    {
        running = null;
        GameManager.CountdownResumeCompleted();
        gameObject.SetActive(false);
    }
}
