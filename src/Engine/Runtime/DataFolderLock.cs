namespace FalseFloor.Engine;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts the lock when the process dies.</summary>
static class DataFolderLock
{
    public static IDisposable Acquire(string folder)
    {
        string path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new LaunchException($"Another copy of the game is already using the data folder '{folder}'.", exception);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"The data folder '{folder}' cannot be used: {exception.Message}", exception);
        }
    }
}
