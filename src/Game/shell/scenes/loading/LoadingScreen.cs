namespace Veloria.Utils;

/// <summary>A plain overlay that appears at once, with an optional progress bar.</summary>
public sealed class LoadingScreen : LoadingScreenBase
{
    [Field] Slider? _loadingBar;

    /// <summary>Negative for <see cref="LoadingAnywhere.MinimumLoadTime"/>.</summary>
    [Field] float _minimumLoadingTime = -1;

    public override float MinimumLoadingTime => _minimumLoadingTime >= 0 ? _minimumLoadingTime : LoadingAnywhere.MinimumLoadTime;

    public override void SetProgress(float value)
    {
        base.SetProgress(value);
        _loadingBar?.Value = value;
    }

    protected override void Cover(Action? onShown)
    {
        GameObject.SetActive(true);
        onShown?.Invoke();
    }
}
