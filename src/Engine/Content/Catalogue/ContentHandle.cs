namespace FalseFloor.Engine;

/// <summary>One claim on a loaded asset. An asset is dropped from memory some time after its last claim is released.</summary>
public abstract class ContentHandle
{
    readonly IContentClaim? _claim;

    private protected ContentHandle(bool isValid, IContentClaim? claim) => (IsValid, _claim) = (isValid, claim);

    /// <summary>Whether the load found an asset and the handle has not been released.</summary>
    public bool IsValid { get; private set; }

    public void Release()
    {
        if (IsValid)
            _claim?.Release();
        IsValid = false;
    }
}
