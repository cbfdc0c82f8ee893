using Veloria.Utils;

namespace KestrineGames.Utils;

/// <summary>Closes a round opening over the screen and opens it again, in real time.</summary>
public sealed class LoadingScreenCircleWipe : LoadingScreenBase
{
    [Field] float _minimumLoadingTime = -1;

    /// <summary>The opening: at size zero the screen is covered.</summary>
    [Field] RectTransform _wipeImage = null!;

    [Field] CanvasGroup _canvasGroup = null!;
    [Field] float _wipeDuration = 0.5f;
    [Field] Vector2 _startSize = new(2740);
    [Field] float _fadeDuration = 0.15f;

    Routine? _showRoutine;
    Action? _onShown;

    public override float MinimumLoadingTime => _minimumLoadingTime >= _wipeDuration ? _minimumLoadingTime : 2 * _wipeDuration;

    /// <summary>Wide enough to clear the farthest corner, whatever the centre and the shape of the window.</summary>
    Vector2 OpenSize => Vector2.Max(_startSize, new(2 * (Vector2.Abs(_wipeImage.Position) + Canvas.View.Max).Length()));

    /// <summary>Jumps to the end of a show.</summary>
    public void ShowInstantly()
    {
        _showRoutine?.Stop();
        _wipeImage.KillTweens();
        _wipeImage.SizeDelta = Vector2.Zero;

        var onShown = _onShown;
        _onShown = null;
        onShown.InvokeEach();
    }

    /// <summary>Makes the next show close onto a point of the world.</summary>
    public void SetCenter(Vector2 worldPosition)
    {
        if (Camera.Main is { } camera)
            Place(Vector2.Zero, camera.WorldToScreenPoint(worldPosition) / Canvas.ScaleFactor);
    }

    public void ResetCenter() => Place(new(0.5f), Vector2.Zero);

    protected override void Cover(Action? onShown)
    {
        // A wipe that is partly closed goes on from there, or the screen behind it would flash up.
        bool wasOpen = !GameObject.ActiveSelf;
        GameObject.SetActive(true);
        if (wasOpen)
            _wipeImage.SizeDelta = OpenSize;

        _wipeImage.KillTweens();
        _canvasGroup.KillTweens();
        (_canvasGroup.Alpha, _canvasGroup.BlocksRaycasts) = (1, true);
        _wipeImage.TweenSizeDelta(Vector2.Zero, _wipeDuration).InRealTime();

        _onShown += onShown;
        _showRoutine?.Stop();
        _showRoutine = CallAfter(_wipeDuration, ShowInstantly, realTime: true);
    }

    protected override IEnumerator<Wait> CoUncover()
    {
        while (_showRoutine is { IsRunning: true })
            yield return Wait.Frame;

        // The player may act as soon as there is something to see.
        _canvasGroup.BlocksRaycasts = false;
        ResetCenter();
        _wipeImage.TweenSizeDelta(OpenSize, _wipeDuration).InRealTime();
        yield return Wait.RealSeconds(_wipeDuration - _fadeDuration);

        _canvasGroup.TweenAlpha(0, _fadeDuration).InRealTime();
        yield return Wait.RealSeconds(_fadeDuration);
    }

    void Place(Vector2 anchor, Vector2 position)
    {
        _wipeImage.AnchorMin = _wipeImage.AnchorMax = anchor;
        _wipeImage.AnchoredPosition = position;
    }
}
