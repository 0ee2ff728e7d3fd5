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
        if (timerText != null) timerText.text = Format(currentTime);
        if (currentTime > 0f) return;
        EventManager.TriggerEvent(EventNames.M_TIMER_END);
        gameObject.SetActive(false);
    }

    /// <summary>Seconds left to one decimal (ties to even), in the shortest form: 12.3, or 12 for a whole number.</summary>
    public static string Format(float seconds) =>
        Math.Round((double)Math.Max(seconds, 0f), 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);
}
