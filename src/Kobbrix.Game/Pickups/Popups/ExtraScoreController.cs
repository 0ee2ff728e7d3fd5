using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A floating number over the field (damage dealt, coins gained): it pops in, rises while it is shown, pops out
/// and goes back to its pool, about 0.7 s in all. It fades out as it nears the HUD strip at the top of the screen.
/// </summary>
public partial class ExtraScoreController : Component
{
    /// <summary>Scale of a fully shown number: large enough to read at 540 x 960 far up the field.</summary>
    public const float ShownScale = 0.02f;
    /// <summary>World units a number rises while it is shown.</summary>
    public const float Rise = 3f;
    /// <summary>Share of the screen height from the top where a number has faded out, clear of the HUD strip.</summary>
    public const float FadedAtTop = 0.14f;
    /// <summary>Share of the screen height over which it fades, below that.</summary>
    public const float FadeBand = 0.1f;

    /// <summary>World units the number drifts sideways while it rises (chosen when it is shown).</summary>
    public float drift;

    /// <summary>The text element on this object.</summary>
    public Text? scoreText;
    /// <summary>Colours by <see cref="ScoreType"/>.</summary>
    public List<Color> colorList = new();

    /// <inheritdoc />
    protected override void Awake() => scoreText = gameObject.GetComponent<Text>();

    // The steps of a number's motion, made once for all its lives: a number that comes back from a scene load
    // takes its template's fields again, so steps kept in fields of its own would be made anew each time.
    private static readonly ConditionalWeakTable<ExtraScoreController, MotionSteps> Steps = new();

    private Color baseColor = Color.white;

    /// <summary>Makes the number's motion steps with the copy, so its first life in play takes them as its later ones do.</summary>
    protected override void MadeAhead() => StepsOf(this);

    private static MotionSteps StepsOf(ExtraScoreController n) => Steps.GetValue(n, static n => new MotionSteps(n));

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var steps = StepsOf(this);
        transform.KillTweens();
        transform.localScale = Vector3.Zero;
        transform.TweenScale(new Vector3(ShownScale), 0.1f)
            .OnStart(steps.startDrift)
            .OnComplete(steps.shrinkAway);
    }

    private sealed class MotionSteps
    {
        public readonly Action startDrift;
        public readonly Action shrinkAway;

        public MotionSteps(ExtraScoreController n)
        {
            Action finish = () => n.gameObject.SetActive(false);
            startDrift = () => n.transform.TweenBlendableLocalMoveBy(new Vector3(n.drift, Rise, 0f), 1f);
            shrinkAway = () => n.transform.TweenScale(Vector3.Zero, 0.1f).SetDelay(0.5f).OnComplete(finish);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var cam = world.Render.mainCamera;
        if (scoreText == null || cam == null || world.Screen.height <= 0) return;
        float fromTop = 1f - cam.WorldToScreenPoint(transform.position).Y / world.Screen.height;
        float a = Math.Clamp((fromTop - FadedAtTop) / FadeBand, 0f, 1f);
        scoreText.color = baseColor.WithAlpha(baseColor.a * a);
    }

    /// <summary>Colours the number for its kind.</summary>
    public void SetColor(ScoreType scoreType)
    {
        scoreText ??= gameObject.GetComponent<Text>();
        int i = (int)scoreType;
        if (scoreText != null && i >= 0 && i < colorList.Count) scoreText.color = baseColor = colorList[i];
    }

    /// <summary>Sets the text shown.</summary>
    public void SetText(string text)
    {
        scoreText ??= gameObject.GetComponent<Text>();
        if (scoreText != null) scoreText.text = text;
    }

    /// <summary>Sets the text shown from characters, without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        scoreText ??= gameObject.GetComponent<Text>();
        scoreText?.SetChars(text);
    }
}
