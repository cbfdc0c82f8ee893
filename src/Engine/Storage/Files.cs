namespace FalseFloor.Engine;

/// <summary>File writes that survive being interrupted.</summary>
public static class Files
{
    /// <summary>Whether an exception is the file system saying no, as opposed to a fault in our own code.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file so that it is wholly old or wholly new at every moment.</summary>
    /// <param name="backupPath">Where the old file goes, if it is to be kept.</param>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string pending = path + ".new";
        using (var stream = new FileStream(pending, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
            File.Replace(pending, path, backupPath);
        else
            File.Move(pending, path, overwrite: true);
    }
}
