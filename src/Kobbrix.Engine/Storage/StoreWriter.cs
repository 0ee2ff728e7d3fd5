using System.Runtime.ExceptionServices;

namespace Kobbrix.Engine;

/// <summary>
/// Puts the stores' files on disk, each replaced whole (<see cref="AtomicFile"/>), in the order they were handed
/// over. Inline, the work is done in the call; behind, a thread of its own does it, so a frame never waits for the
/// disk. A file handed over again while its last version still waits keeps its place in the order and takes the
/// newer content: what reaches the disk is never older than the order says, and a version nobody will read again is
/// never written.
/// </summary>
internal sealed class StoreWriter
{
    // A writer with nothing to do lets its thread go after this long; the next write starts another.
    private static readonly TimeSpan IdleLinger = TimeSpan.FromSeconds(5);

    private readonly bool behind;
    private readonly object gate = new();
    private readonly Queue<Job> queue = new(4 * JobsAhead);
    private readonly Dictionary<string, Job> waiting = new(4 * JobsAhead, StringComparer.Ordinal);
    private readonly Stack<Job> spare = new();
    private readonly Job inlineJob = new();
    private bool threadRunning;
    private bool writing;
    private ExceptionDispatchInfo? fault;

    // Jobs waiting with a buffer from the start: a frame of play hands over the preferences and a few records at
    // most, each well under a job's first buffer, so no such frame makes a job or grows one.
    private const int JobsAhead = 8;
    private const int FirstBuffer = 4096;

    private StoreWriter(bool behind)
    {
        this.behind = behind;
        if (!behind) return;
        for (int i = 0; i < JobsAhead; i++) spare.Push(new Job());
    }

    /// <summary>A writer that does each write in the call that asks for it.</summary>
    internal static StoreWriter Inline() => new(false);

    /// <summary>A writer that does its writes on a thread of its own, behind the caller.</summary>
    internal static StoreWriter Behind() => new(true);

    /// <summary>Whether writes happen on a thread of their own.</summary>
    internal bool IsBehind => behind;

    /// <summary>Runs on the writing thread before each file is written or removed, with its path (tests hold the writer here).</summary>
    internal Action<string>? BeforeEach { get; set; }

    /// <summary>Hands over the whole new content of path (copied: the caller may reuse its buffer at once).</summary>
    internal void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup, WriteOutcomes owner, string id)
    {
        lock (gate)
        {
            var job = Claim(path);
            job.Set(path, JobKind.Bytes, keepBackup, owner, id);
            job.CopyIn(bytes);
            Submit(job);
        }
    }

    /// <summary>Hands over the removal of path.</summary>
    internal void Delete(string path, WriteOutcomes owner, string id)
    {
        lock (gate)
        {
            var job = Claim(path);
            job.Set(path, JobKind.Delete, false, owner, id);
            Submit(job);
        }
    }

    /// <summary>
    /// Blocks until everything handed over so far is on disk or has failed (each failure goes to its owner), at most
    /// timeout; true when nothing is left. Safe from any thread.
    /// </summary>
    internal bool WaitUntilWritten(TimeSpan? timeout = null)
    {
        long deadline = timeout is { } t ? Environment.TickCount64 + (long)t.TotalMilliseconds : long.MaxValue;
        lock (gate)
        {
            while (queue.Count > 0 || writing)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
        }
        return true;
    }

    /// <summary>Throws, on the caller's thread, a fault the writer's thread met (a bug, not a disk problem).</summary>
    internal void ThrowFault()
    {
        ExceptionDispatchInfo? f;
        lock (gate)
        {
            f = fault;
            fault = null;
        }
        f?.Throw();
    }

    // The job still waiting for path, which takes the newer content in its place in the order, or a fresh one.
    private Job Claim(string path)
    {
        if (!behind) return inlineJob;
        if (waiting.TryGetValue(path, out var job)) return job;
        return spare.Count > 0 ? spare.Pop() : new Job();
    }

    private void Submit(Job job)
    {
        if (!behind)
        {
            Perform(job);
            return;
        }
        if (job.Queued) return;
        job.Queued = true;
        queue.Enqueue(job);
        waiting[job.Path] = job;
        if (!threadRunning)
        {
            threadRunning = true;
            new Thread(Run) { IsBackground = true, Name = "Store writer" }.Start();
        }
        else Monitor.PulseAll(gate);
    }

    private void Run()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                writing = false;
                while (queue.Count == 0)
                {
                    Monitor.PulseAll(gate);
                    if (!Monitor.Wait(gate, IdleLinger) && queue.Count == 0)
                    {
                        threadRunning = false;
                        return;
                    }
                }
                job = queue.Dequeue();
                job.Queued = false;
                waiting.Remove(job.Path);
                writing = true;
            }
            try
            {
                Perform(job);
            }
            catch (Exception e)
            {
                lock (gate) fault ??= ExceptionDispatchInfo.Capture(e);
            }
            lock (gate)
            {
                job.Clear();
                spare.Push(job);
            }
        }
    }

    private void Perform(Job job)
    {
        BeforeEach?.Invoke(job.Path);
        string? problem = null;
        try
        {
            switch (job.Kind)
            {
                case JobKind.Delete:
                    File.Delete(job.Path);
                    break;
                default:
                    AtomicFile.Write(job.Path, job.Bytes.AsSpan(0, job.Length), job.KeepBackup);
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        job.Owner!.Done(job.Id!, problem);
    }

    private enum JobKind : byte { Bytes, Delete }

    // Jobs and their buffers are kept for the next write, so a frame that saves allocates nothing for it.
    private sealed class Job
    {
        internal string Path = "";
        internal JobKind Kind;
        internal bool KeepBackup;
        internal bool Queued;
        internal WriteOutcomes? Owner;
        internal string? Id;
        internal byte[] Bytes = new byte[FirstBuffer];
        internal int Length;

        internal void Set(string path, JobKind kind, bool keepBackup, WriteOutcomes owner, string id)
        {
            Path = path;
            Kind = kind;
            KeepBackup = keepBackup;
            Owner = owner;
            Id = id;
            Length = 0;
        }

        internal void CopyIn(ReadOnlySpan<byte> bytes)
        {
            if (Bytes.Length < bytes.Length) Bytes = new byte[Math.Max(bytes.Length, Bytes.Length) * 2];
            bytes.CopyTo(Bytes);
            Length = bytes.Length;
        }

        internal void Clear()
        {
            Owner = null;
            Id = null;
        }
    }
}
