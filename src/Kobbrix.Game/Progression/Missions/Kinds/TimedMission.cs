namespace Kobbrix.Game;

/// <summary>
/// A mission decided once, when the run's mission timer runs out; it keeps no record, so every scene load
/// starts it afresh.
/// </summary>
public abstract partial class TimedMission : Mission
{
    /// <summary>Seconds on the mission timer.</summary>
    public float timeLimit;

    private Action? onTimerEnd;
    private bool listening;

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        missionManagerInstance?.SetMissionTimer(timeLimit);
    }

    /// <inheritdoc />
    public override void StartListening()
    {
        if (listening) return;
        listening = true;
        onTimerEnd ??= CheckHP;
        EventManager.StartListening(EventNames.M_TIMER_END, onTimerEnd);
        StartListeningMore();
    }

    /// <inheritdoc />
    public override void StopListening()
    {
        if (!listening) return;
        listening = false;
        EventManager.StopListening(EventNames.M_TIMER_END, onTimerEnd!);
        StopListeningMore();
    }

    /// <summary>Other events the kind follows while the timer runs.</summary>
    protected virtual void StartListeningMore() { }
    /// <summary>Stops following them.</summary>
    protected virtual void StopListeningMore() { }

    /// <summary>The timer ran out: the kind decides.</summary>
    public abstract void CheckHP();

    /// <summary>Completes the timed mission.</summary>
    protected void Succeed()
    {
        progressAmount = successAmount;
        MissionComplete(true);
        StopListening();
    }
}
