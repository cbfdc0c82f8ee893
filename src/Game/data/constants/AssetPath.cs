namespace KestrineGames;

/// <summary>The folders and name patterns from which content addresses are built.</summary>
public static class AssetPath
{
    public const string STAGE_PATH = "Stages";
    public const string STAGE_PREFAB_NAME_FORMAT = "Stage {0}";
    public const string SKIN_PATH = "SODataSkin";
    public const string SKIN_UNLOCK_CONDITION_PATH = "SODataSkin/SkinUnlockConditions";
    public const string HINT_IMAGE_PATH = "HintImage_Stages";
    public const string HINT_IMAGE_NAME_FORMAT = "Hint {0}";
}
