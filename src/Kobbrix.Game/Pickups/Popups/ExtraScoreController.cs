using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A floating number over the field (damage dealt, coins gained): it pops in, rises while it is shown, pops out
/// and goes back to its pool, about 0.7 s in all.
/// </summary>
public class ExtraScoreController : Component
{
    /// <summary>Scale of a fully shown number.</summary>
    public const float ShownScale = 0.015f;

    /// <summary>The text element on this object.</summary>
    public Text? scoreText;
    /// <summary>Colours by <see cref="ScoreType"/>.</summary>
    public List<Color> colorList = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        scoreText = gameObject.GetComponent<Text>();
        // Made once per pooled number, so showing one allocates no delegates.
        startDrift = () => transform.TweenBlendableLocalMoveBy(new Vector3(0f, 3f, 0f), 1f);
        shrinkAway = () => transform.TweenScale(Vector3.Zero, 0.1f).SetDelay(0.5f).OnComplete(finish!);
        finish = Finish;
    }

    private Action? startDrift;
    private Action? shrinkAway;
    private Action? finish;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        transform.KillTweens();
        transform.localScale = Vector3.Zero;
        transform.TweenScale(new Vector3(ShownScale), 0.1f)
            .OnStart(startDrift!)
            .OnComplete(shrinkAway!);
    }

    private void Finish() => gameObject.SetActive(false);

    /// <summary>Colours the number for its kind.</summary>
    public void SetColor(ScoreType scoreType)
    {
        scoreText ??= gameObject.GetComponent<Text>();
        int i = (int)scoreType;
        if (scoreText != null && i >= 0 && i < colorList.Count) scoreText.color = colorList[i];
    }

    /// <summary>Sets the text shown.</summary>
    public void SetText(string text)
    {
        scoreText ??= gameObject.GetComponent<Text>();
        if (scoreText != null) scoreText.text = text;
    }
}
