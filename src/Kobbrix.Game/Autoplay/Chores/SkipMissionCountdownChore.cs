using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// On the result screen, a mission slot that waits out its countdown shows a video button on the banner that
/// hands out the next mission at once; a thrifty player watches it before the next run, one slot a look.
/// </summary>
public sealed class SkipMissionCountdownChore : BetweenRunsChore
{
    private const int LooksPerSlot = 6;
    private int looks;

    /// <inheritdoc />
    public override int Order => 10;

    /// <inheritdoc />
    public override bool OnResultScreen => true;

    /// <inheritdoc />
    public override bool Wants(BetweenRunsContext context) => WaitingSkipButton() != null;

    /// <inheritdoc />
    public override void Begin(BetweenRunsContext context) => looks = 0;

    /// <inheritdoc />
    public override bool Step(BetweenRunsContext context)
    {
        var button = WaitingSkipButton();
        if (button == null) return true;
        // A tap that never lands (the banner still moving, a panel over it) is given up after a few looks.
        if (context.TryTap(button)) looks = 0;
        return ++looks > LooksPerSlot;
    }

    // The first waiting slot whose button is on screen; null when every slot holds a mission.
    private static GameObject? WaitingSkipButton()
    {
        var missions = GameManager.instance?.missionManagerInstance;
        if (missions == null) return null;
        foreach (var slot in missions.slotManagerInstance)
            if (slot != null && slot.activeMission == null && BetweenRunsContext.Shown(slot.missionCountdownAdButton))
                return slot.missionCountdownAdButton;
        return null;
    }
}
