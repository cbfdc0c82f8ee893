namespace KestrineGames.Common;

/// <summary>Facts about this build.</summary>
public static class Const
{
    public const int BUILD_VERSION_CODE = 1;
    public const string PREF_OPEN_COUNT = "OPEN_COUNT";

    /// <summary>The domain is reserved for examples, so a publisher must put their own address here.</summary>
    public const string FEEDBACK_MAIL = "support@falsefloor.example";
}
