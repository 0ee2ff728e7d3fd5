namespace Kobbrix.Engine;

/// <summary>
/// Keeps two copies of the game off one data folder: the first holds the lock file open with an exclusive
/// lock, a second finds it held and must not write. The system drops the lock when the holder ends, however it
/// ends, so a crashed copy never locks the folder for good.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "kobbrix.lock";

    private readonly FileStream? handle;

    private DataFolderLock(string path, FileStream? handle, bool heldElsewhere, string? problem)
    {
        FilePath = path;
        this.handle = handle;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>True when another process holds the folder: this one must leave its files alone.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the lock could not be taken for another reason than another holder (the folder is not writable), or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock of folder (making the folder when needed) or finds it held.</summary>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            return new DataFolderLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            return new DataFolderLock(path, null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null, false, e.Message);
        }
    }

    /// <summary>Lets the folder go (the file stays, so no other copy can slip in between a delete and its own lock).</summary>
    public void Dispose() => handle?.Dispose();
}
