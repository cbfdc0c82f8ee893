namespace FalseFloor.Services;

/// <summary>The service's leave to launch one review.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }

    internal bool IsUsed { get; set; }
}
