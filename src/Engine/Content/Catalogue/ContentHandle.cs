namespace FalseFloor.Engine;

/// <summary>One claim on a loaded asset. A downloaded asset is dropped from memory with its last claim.</summary>
public abstract class ContentHandle
{
    readonly RemoteEntry? _entry;

    private protected ContentHandle(bool isValid, RemoteEntry? entry) => (IsValid, _entry) = (isValid, entry);

    /// <summary>Whether the load found an asset and the handle has not been released.</summary>
    public bool IsValid { get; private set; }

    public void Release()
    {
        if (IsValid)
            _entry?.Release();
        IsValid = false;
    }
}
