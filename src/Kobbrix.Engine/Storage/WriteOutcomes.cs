namespace Kobbrix.Engine;

/// <summary>
/// What the writer finished for one store since the store last looked: the first problem met, and which of its
/// files are failing now (a later good write of the same file takes it off the list). The writer fills it on its
/// thread; the store reads it on the main thread.
/// </summary>
internal sealed class WriteOutcomes
{
    private readonly object gate = new();
    private readonly List<string> failing = new();
    private readonly List<string> taken = new();
    private string? firstProblem;
    private bool anyDone;

    /// <summary>Called by the writer when the write of id has succeeded (problem null) or failed.</summary>
    internal void Done(string id, string? problem)
    {
        lock (gate)
        {
            anyDone = true;
            if (problem == null)
            {
                failing.Remove(id);
                return;
            }
            firstProblem ??= problem;
            if (!failing.Contains(id)) failing.Add(id);
        }
    }

    /// <summary>
    /// False when nothing finished since the last call. Otherwise true, with the first problem met meanwhile (or null)
    /// and the ids whose last finished write failed (the list is the caller's until the next call).
    /// </summary>
    internal bool Take(out string? problem, out List<string> failed)
    {
        lock (gate)
        {
            taken.Clear();
            failed = taken;
            problem = firstProblem;
            if (!anyDone) return false;
            anyDone = false;
            firstProblem = null;
            taken.AddRange(failing);
            return true;
        }
    }
}
