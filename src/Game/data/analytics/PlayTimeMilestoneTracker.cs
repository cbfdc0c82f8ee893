namespace KestrineGames.Utils;

/// <summary>Adds up play time over all launches and reports each milestone once. After the last one it stops counting.</summary>
public sealed class PlayTimeMilestoneTracker : PersistentSingleton<PlayTimeMilestoneTracker>, IContentCheck
{
    public const string TotalPlayTimePK = "TotalPlayTime";
    const string EventPlaytime_X_minutes = TrackingName.Playtime_X_minutes;
    const float _secPerMinute = 60;

    [Field] List<float> _trackIntervalsMinute = [];
    [Field] float _updateInterval = 1;

    List<float> _trackIntervalsSec = [];
    float _totalPlayTime;
    int _currentInterval;
    bool _needSave;

    public IEnumerable<string> Check()
    {
        if (!_trackIntervalsMinute.SequenceEqual(_trackIntervalsMinute.Order()))
            yield return "The play-time milestones must be in ascending order.";
    }

    protected override void Start()
    {
        _totalPlayTime = Preferences.GetFloat(TotalPlayTimePK);

        // Stored now, so that the box that each second's total is written into is made as the game starts, not in play.
        Preferences.SetFloat(TotalPlayTimePK, _totalPlayTime);
        _trackIntervalsSec = _trackIntervalsMinute.ConvertAll(minutes => minutes * _secPerMinute);
        _currentInterval = _trackIntervalsSec.FindLastIndex(seconds => seconds <= _totalPlayTime) + 1;
        StartRoutine(CoTrack());
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || !_needSave)
            return;

        Preferences.Save();
        _needSave = false;
    }

    IEnumerator<Wait> CoTrack()
    {
        while (_currentInterval < _trackIntervalsSec.Count)
        {
            yield return Wait.Seconds(_updateInterval);
            _totalPlayTime += _updateInterval;
            if (_totalPlayTime >= _trackIntervalsSec[_currentInterval])
                ReportMilestone();

            Preferences.SetFloat(TotalPlayTimePK, _totalPlayTime);
            _needSave = true;
        }
    }

    void ReportMilestone()
    {
        FirebaseManager.LogEvent(string.Format(EventPlaytime_X_minutes, (int)_trackIntervalsMinute[_currentInterval]));
        _currentInterval++;
    }
}
