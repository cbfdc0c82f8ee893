namespace KestrineGames.Common;

/// <summary>Shows the objects of the running festival, or else the normal ones, and hides those of all others.</summary>
public sealed class FestivalSwitchActiveGroup : Component, IContentCheck
{
    [Field] List<FestivalData> _festivalsData = [];

    public IEnumerable<string> Check() => _festivalsData.CountBy(entry => entry.Festival)
        .Where(listed => listed.Value > 1)
        .Select(listed => $"The festival {listed.Key} is listed more than once.");

    protected override void Start()
    {
        var festivals = _festivalsData.ToDictionary(entry => entry.Festival);
        var current = RemoteConfigValue.FetchCurrentFestival();
        if (!festivals.TryGetValue(current, out var chosen) && !festivals.TryGetValue(FestivalType.Normal, out chosen))
            return;

        // The chosen entry comes last, so that an object which it shares with another ends up shown.
        foreach (var other in _festivalsData.Where(entry => entry != chosen))
            other.ToggleActive(false);
        chosen.ToggleActive(true);
    }

    /// <summary>What belongs to one festival.</summary>
    public sealed class FestivalData
    {
        [Field] public FestivalType Festival { get; private set; }
        [Field] public List<GameObject> TargetObjects { get; private set; } = [];
        [Field] public WiredEvent<bool> OnToggleActive { get; } = new();

        public void ToggleActive(bool value)
        {
            foreach (var target in TargetObjects)
                target.SetActive(value);
            OnToggleActive.Invoke(value);
        }
    }
}
