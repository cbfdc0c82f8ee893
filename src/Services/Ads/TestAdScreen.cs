namespace FalseFloor.Services;

/// <summary>Plays a full-screen test ad over everything, in real time, until it is over or the player leaves it.</summary>
public sealed class TestAdScreen : Component
{
    [Field] ProgressBar _progress = null!;
    [Field] Transform _poster = null!;
    [Field] GameObject _rewardNote = null!;
    [Field] Button _closeButton = null!;

    Action? _onClicked;
    float _elapsed;

    public bool IsFinished => _elapsed >= _progress.MaxValue;

    public void Leave() => GameObject.Destroy();

    public void Click() => _onClicked?.Invoke();

    internal static TestAdScreen Open(float seconds, bool isRewarded, Action onClicked)
    {
        var screen = Resources.Load<Template>("ads/TestAd").Instantiate<TestAdScreen>();
        screen.GameObject.KeepAcrossScenes();
        screen._onClicked = onClicked;
        screen._progress.MaxValue = seconds;
        screen._rewardNote.SetActive(isRewarded);

        // An Enter pressed once too often on the offer must not throw the reward away. Escape still leaves.
        screen._closeButton.Focusable = !isRewarded;
        TestAdPosters.Next().Instantiate(screen._poster);
        return screen;
    }

    protected override void Update()
    {
        _elapsed += Time.RealDeltaTime;
        _progress.Value = _elapsed;
        if (IsFinished || Input.Back.Pressed || _elapsed >= AdNetworkService.CloseAfterSeconds)
            Leave();
        Input.Back.Consume();
    }
}
