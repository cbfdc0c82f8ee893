namespace FalseFloor.Game;

/// <summary>Where the game's own links lead. An empty one opens nothing.</summary>
public sealed class LinkSettings : DataAsset
{
    public static LinkSettings Instance => Resources.Load<LinkSettings>(nameof(LinkSettings));

    /// <summary>The web page of the game in its store.</summary>
    [Field] public string StorePage { get; private set; } = "";

    [Field] public string SupportAddress { get; private set; } = "";
}
