using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A short notice: shows its translated term when it becomes active and hides itself after a while of real time.</summary>
public partial class TimedNotice : Component
{
    /// <summary>The text that shows the notice.</summary>
    public Text? label;
    /// <summary>The term shown, translated.</summary>
    public string term = "";
    /// <summary>Real seconds the notice stays up.</summary>
    public float showSeconds = 1.5f;

    private float hideAt;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (label != null) label.text = world.Services.Localization.Translate(term);
        hideAt = world.Time.unscaledTime + showSeconds;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Real time, so a notice raised on a frozen screen still goes away.
        if (world.Time.unscaledTime >= hideAt) gameObject.SetActive(false);
    }
}
