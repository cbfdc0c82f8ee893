namespace KestrineGames.Common;

/// <summary>As it starts, makes the calls that are wired to the running festival.</summary>
public sealed class FestivalEventTrigger : Component
{
    [Field] List<FestivalAction> _festivalActions = [];

    public static FestivalType GetCurrentFestival() => RemoteConfigValue.Festival;

    protected override void Start()
    {
        foreach (var action in _festivalActions.Where(action => action.TargetFestival == GetCurrentFestival()))
            action.OnFestival.Invoke();
    }

    /// <summary>The calls for one festival.</summary>
    public sealed class FestivalAction
    {
        [Field] public FestivalType TargetFestival { get; private set; }
        [Field] public WiredEvent OnFestival { get; } = new();
    }
}
