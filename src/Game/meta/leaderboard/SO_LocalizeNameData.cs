namespace KestrineGames.Platformer;

/// <summary>The names of the leaderboard's made-up rivals, for each language but English.</summary>
public sealed class SO_LocalizeNameData : DataAsset, IContentCheck
{
    [Field] public List<NameByRegion> NameList { get; private set; } = [];

    /// <summary>Empty for a language that has no list.</summary>
    public IReadOnlyList<string> GetAllNamesByRegion(string language) => NameList.Find(list => list.Language == language)?.Names ?? [];

    public IEnumerable<string> Check() =>
        NameList.Select(list => list.Language).Except(SupportedLanguage.All).Select(name => $"There is no language '{name}'.");

    /// <summary>The names of one language.</summary>
    public sealed class NameByRegion
    {
        [Field] public string Language { get; private set; } = "";
        [Field] public List<string> Names { get; private set; } = [];
    }
}
