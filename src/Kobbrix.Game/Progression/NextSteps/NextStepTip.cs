using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A card with one tip, drawn anew each time it is asked and on a language change.</summary>
public partial class NextStepTip : NextStep
{
    /// <summary>The tips' terms.</summary>
    public string[] tipList = Array.Empty<string>();
    /// <summary>The tip shown.</summary>
    [Wired]
    public Text? tipText;

    /// <inheritdoc />
    public override bool ShouldShow()
    {
        ShowRandomTip();
        return true;
    }

    /// <inheritdoc />
    public override void OnChangeLanguage() => ShowRandomTip();

    private void ShowRandomTip()
    {
        if (tipText == null || tipList.Length == 0) return;
        tipText.text = world.Services.Localization.Translate(tipList[world.Random.Range(0, tipList.Length)]);
    }
}
