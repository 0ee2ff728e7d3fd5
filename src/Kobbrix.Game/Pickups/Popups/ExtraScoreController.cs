using System.Numerics;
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
    protected override void Awake()
    {
        scoreText = gameObject.GetComponent<Text>();
        // Made once per pooled number, so showing one allocates no delegates.
        startDrift = () => transform.TweenBlendableLocalMoveBy(new Vector3(drift, Rise, 0f), 1f);
        shrinkAway = () => transform.TweenScale(Vector3.Zero, 0.1f).SetDelay(0.5f).OnComplete(finish!);
        finish = Finish;
    }

    private Action? startDrift;
    private Action? shrinkAway;
    private Action? finish;
    private Color baseColor = Color.white;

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
