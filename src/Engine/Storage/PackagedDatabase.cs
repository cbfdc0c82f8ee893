using System.Security.Cryptography;

namespace FalseFloor.Engine;

/// <summary>A database file that the build put beside the program, and the player's own copy of it in the data folder.</summary>
public sealed class PackagedDatabase(string fileName)
{
    public string PackagedPath { get; } = Path.Combine(AppContext.BaseDirectory, "databases", fileName);
    public string CopyPath { get; } = Path.Combine(Application.DataFolder, fileName);

    /// <summary>The copy exists and is no older than the packaged file, which a build renews without a change of version.</summary>
    public bool HasFreshCopy => File.Exists(CopyPath) && File.GetLastWriteTimeUtc(CopyPath) >= File.GetLastWriteTimeUtc(PackagedPath);

    /// <summary>A number that changes with the content of the packaged file; 0 if that cannot be read.</summary>
    public int Checksum()
    {
        try
        {
            return BitConverter.ToInt32(SHA256.HashData(File.ReadAllBytes(PackagedPath))) & int.MaxValue;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return 0;
        }
    }

    /// <summary>Replaces the copy. A failure is logged, and leaves the old copy as it was.</summary>
    public bool TryCopy()
    {
        try
        {
            Files.WriteAtomically(CopyPath, File.ReadAllBytes(PackagedPath));
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"{fileName} could not be copied to the data folder: {exception.Message}");
            return false;
        }
    }
}
