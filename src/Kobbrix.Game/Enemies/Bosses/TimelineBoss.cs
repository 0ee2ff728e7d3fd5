using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A boss driven by a fixed cycle of moves and attacks that starts with its life and is built again from
/// wherever the boss stands each time it ends, for as long as the boss lives.
/// </summary>
public abstract partial class TimelineBoss : EnemyBoss
{
    private Action? nextCycle;

    /// <summary>Builds one cycle into a fresh timeline.</summary>
    protected abstract void BuildCycle(Sequence timeline);

    protected override bool FightsOnATimeline => true;

    protected override void MakeSteps()
    {
        base.MakeSteps();
        nextCycle = ExtraFunctionOnEnable;
    }

    /// <summary>Starts the cycle; its end starts the next.</summary>
    public override void ExtraFunctionOnEnable()
    {
        nextCycle ??= ExtraFunctionOnEnable;
        var timeline = NewTimeline();
        BuildCycle(timeline);
        timeline.OnComplete(nextCycle);
    }
}
