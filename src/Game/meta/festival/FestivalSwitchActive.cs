namespace KestrineGames.Common;

/// <summary>Shows an object only during one festival.</summary>
public sealed class FestivalSwitchActive : Component
{
    /// <summary>Left empty, it is this object.</summary>
    [Field] GameObject? _targetObject = null;

    [Field] FestivalType _festival = FestivalType.Normal;

    protected override void Start() => (_targetObject ?? GameObject).SetActive(RemoteConfigValue.FetchCurrentFestival() == _festival);
}
