namespace FalseFloor.Game;

/// <summary>Stops game time for as long as anyone holds a pause. Equal keys count as one requester.</summary>
public sealed class PauseRequestManager
{
    public const string ADS_LOADING = "ADS_LOADING";
    public const string SKIN_POPUP = "SKIN_POPUP";
    public const string MONEY_REWARD = "MONEY_REWARD";

    static PauseRequestManager? s_instance;

    readonly HashSet<object> _pauseRequests = [];

    PauseRequestManager() { }

    public static PauseRequestManager Instance => s_instance ??= new PauseRequestManager();

    /// <summary>Whether game time stands still, whoever stopped it.</summary>
    public bool IsPaused => Time.Scale == 0;

    /// <summary>Whether anyone holds a pause.</summary>
    public bool HasRequests => _pauseRequests.Count > 0;

    public void RequestPause(object requester)
    {
        if (_pauseRequests.Add(requester))
            UpdatePauseState();
    }

    public void Unpause(object requester)
    {
        if (_pauseRequests.Remove(requester))
            UpdatePauseState();
    }

    void UpdatePauseState() => Time.Scale = _pauseRequests.Count == 0 ? 1 : 0;
}
