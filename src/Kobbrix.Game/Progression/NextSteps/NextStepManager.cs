using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Picks up to three suggestion cards for the result screen and slides them in and out.</summary>
public partial class NextStepManager : Component
{
    /// <summary>Cards shown at most.</summary>
    public const int MaxCards = 3;
    /// <summary>The card position the choice always passes over.</summary>
    public const int SkippedPosition = 1;

    /// <summary>Height of the first shown card; the others follow below it.</summary>
    public float firstCardY;
    /// <summary>How much higher the cards sit on a tall screen, where the result's buttons sit higher too.</summary>
    public float tallScreenLift;
    /// <summary>Distance between shown cards.</summary>
    public float cardSpacing = 170f;

    /// <summary>Every card among the children, in order, inactive ones included.</summary>
    public List<NextStep> possibleNextSteps = new();
    /// <summary>The cards shown now.</summary>
    public List<NextStep> activeNextSteps = new();

    /// <inheritdoc />
    protected override void Awake() => gameObject.GetComponentsInChildren(possibleNextSteps, true);

    /// <summary>Asks every card in order and shows the first three that want to be shown, passing over position 1.</summary>
    public void DecideNextSteps()
    {
        activeNextSteps.Clear();
        for (int i = 0; i < possibleNextSteps.Count; i++)
        {
            var card = possibleNextSteps[i];
            if (card.ShouldShow() && i != SkippedPosition)
            {
                card.gameObject.SetActive(true);
                var rt = card.nextStepObj;
                float top = firstCardY + (GameSingleton.IsiPhoneX ? tallScreenLift : 0f);
                if (rt != null) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, top - activeNextSteps.Count * cardSpacing);
                activeNextSteps.Add(card);
                if (activeNextSteps.Count == MaxCards) return;
            }
            else card.gameObject.SetActive(false);
        }
    }

    /// <summary>Slides the shown cards in one after another.</summary>
    public void AnimateNextStep()
    {
        for (int i = 0; i < activeNextSteps.Count; i++) activeNextSteps[i].SlidesInWithDelay(i * 0.1f + 0.25f);
    }

    /// <summary>Slides the shown cards out.</summary>
    public void HideNextSteps()
    {
        for (int i = 0; i < activeNextSteps.Count; i++) activeNextSteps[i].SlidesOutWithDelay(i * 0.1f + 0.25f);
    }

    /// <summary>Brings the double-earnings card in when it is not shown yet.</summary>
    public void ShowNextStepDoubleEarnings()
    {
        var card = DoubleEarnings();
        if (card == null) return;
        card.UpdateCoinText();
        if (card.gameObject.activeSelf) return;
        card.gameObject.SetActive(true);
        var rt = card.nextStepObj;
        if (rt == null) return;
        rt.anchoredPosition = new Vector2(-1000f, rt.anchoredPosition.Y);
        rt.AnchorX(0f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Refreshes the double-earnings card's coins.</summary>
    public void UpdateNextStepDoubleEarningCoin() => DoubleEarnings()?.UpdateCoinText();

    private NextStepDoubleEarnings? DoubleEarnings()
    {
        foreach (var c in possibleNextSteps)
            if (c is NextStepDoubleEarnings d) return d;
        return null;
    }
}
