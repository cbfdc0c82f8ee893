namespace KestrineGames.Utils;

/// <summary>Names the folder of the basic stages. The first to wake is the one that counts.</summary>
public sealed class PrefixStageFolder : Component
{
    static PrefixStageFolder? s_instance;

    public static PrefixStageFolder? instance => s_instance.OrNull();

    public string GetFolderName() => AssetLoadWrapper.STAGE_PATH;

    protected override void Awake() => s_instance = instance ?? this;
}
