using System.Globalization;

namespace Kobbrix.Game;

/// <summary>
/// A mission that counts one event up to its target, saving its record at every step: the kinds differ by
/// the event they count and, for a few, by their record and description.
/// </summary>
public abstract partial class CountingMission : Mission
{
    private Action? onEvent;
    private bool listening;

    /// <summary>The event this kind counts.</summary>
    protected abstract string EventName { get; }

    /// <summary>Stored fields of the record, in order.</summary>
    protected virtual string[] RecordFields => SavedRecords.MissionFields;

    /// <inheritdoc />
    public override void LoadMissionProgress() =>
        SavedRecords.LoadOrCreate(world, savedFileName, this, RecordFields, () =>
        {
            fileVersion = SavedRecords.FileVersion;
            isCompleted = false;
            progressAmount = 0;
        });

    /// <inheritdoc />
    public override void SaveMissionProgress() => SavedRecords.Save(world, savedFileName, this, RecordFields);

    /// <inheritdoc />
    public override void UpdateDescription() => ShowDescription(successAmount, Remaining);

    /// <inheritdoc />
    public override void StartListening()
    {
        if (listening) return;
        listening = true;
        onEvent ??= AddAmount;
        EventManager.StartListening(EventName, onEvent);
    }

    /// <inheritdoc />
    public override void StopListening()
    {
        if (!listening) return;
        listening = false;
        EventManager.StopListening(EventName, onEvent!);
    }

    /// <summary>One more: shows the progress pop-up, saves, and completes at the target.</summary>
    public void AddAmount()
    {
        if (isCompleted) return;
        progressAmount++;
        Step();
    }

    // Two whole numbers and the slash between them.
    private const int ProgressLength = 23;

    /// <summary>Writes the progress as the pop-up shows it, "3/10"; returns how many characters it wrote.</summary>
    public static int WriteProgress(int progress, int target, Span<char> into)
    {
        progress.TryFormat(into, out int n, default, CultureInfo.InvariantCulture);
        into[n++] = '/';
        target.TryFormat(into[n..], out int m, default, CultureInfo.InvariantCulture);
        return n + m;
    }

    /// <summary>After a counted step: the pop-up, the record, the description and the completion check.</summary>
    protected void Step()
    {
        Span<char> progress = stackalloc char[ProgressLength];
        missionManagerInstance?.UpdateMissionProgress(progress[..WriteProgress(progressAmount, successAmount, progress)]);
        SaveMissionProgress();
        UpdateDescription();
        if (progressAmount >= successAmount)
        {
            MissionComplete(false);
            StopListening();
        }
    }
}
