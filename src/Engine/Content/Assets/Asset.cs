namespace FalseFloor.Engine;

/// <summary>
/// Something read from one content file and named by its address: the path within its kind's folder, without the extension.
/// Apart from tables, assets are immutable and shared.
/// </summary>
public abstract class Asset
{
    public string Address { get; internal set; } = "";

    /// <summary>The last segment of the address.</summary>
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];

    public override string ToString() => Address;

    /// <summary>Called once, straight after construction. Slow work is best left until the asset is first used.</summary>
    protected abstract void Read(ContentFile file);

    /// <summary>Does whatever <see cref="Read"/> left for later, and reports what is wrong. Only the content check calls it.</summary>
    protected virtual IEnumerable<string> Verify() => (this as IContentCheck)?.Check() ?? [];

    internal void ReadFrom(ContentFile file) => Read(file);

    internal IEnumerable<string> FindProblems() => Verify();
}
