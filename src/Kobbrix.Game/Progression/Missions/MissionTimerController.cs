using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The timer of a timed mission during play; it raises the timer's end event when it runs out.</summary>
public partial class MissionTimerController : Component
{
    /// <summary>Its own text.</summary>
    public Text? timerText;
    /// <summary>Seconds left.</summary>
    public float currentTime;

    /// <inheritdoc />
    protected override void Awake() => timerText ??= gameObject.GetComponent<Text>();

    /// <summary>Sets the seconds left.</summary>
    public void SetTimer(float timer) => currentTime = timer;

    /// <summary>Shows the timer while it has time left.</summary>
    public void ShowTimer() => gameObject.SetActive(currentTime > 0f);

    /// <inheritdoc />
    protected override void Update()
    {
        if (GameManager.CurrentState != GameState.PlayState || currentTime <= 0f) return;
        currentTime -= world.Time.deltaTime;
        if (timerText != null) timerText.text = Shown(currentTime);
        if (currentTime > 0f) return;
        EventManager.TriggerEvent(EventNames.M_TIMER_END);
        gameObject.SetActive(false);
    }

    // Every tenth of a second a countdown can show, made when the scene builds its timed missions (see
    // PrepareTexts), so counting down in play makes no text.
    private static string[] shown = [];

    /// <summary>Makes the texts of every tenth of a second from 0 up to seconds once, for every timer of the process.</summary>
    public static void PrepareTexts(float seconds)
    {
        int tenths = (int)MathF.Ceiling(seconds * 10f) + 1;
        if (tenths <= shown.Length) return;
        var texts = new string[tenths];
        for (int i = 0; i < tenths; i++) texts[i] = Format(i / 10f);
        shown = texts;
    }

    /// <summary>The text <see cref="Format"/> makes, taken from the prepared ones where it is among them.</summary>
    public static string Shown(float seconds)
    {
        double tenth = Math.Round((double)Math.Max(seconds, 0f), 1, MidpointRounding.ToEven) * 10.0;
        var texts = shown;
        return tenth < texts.Length ? texts[(int)Math.Round(tenth)] : Format(seconds);
    }

    /// <summary>Seconds left to one decimal (ties to even), in the shortest form: 12.3, or 12 for a whole number.</summary>
    public static string Format(float seconds) =>
        Math.Round((double)Math.Max(seconds, 0f), 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);
}
