namespace KestrineGames.Platformer;

/// <summary>Makes its camera show the same width of the world in every window.</summary>
public sealed class MapCameraController : Component
{
    [Field] Camera _camera = null!;
    [Field] float desiredHorizontalSize = 10;

    protected override void OnEnable()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => Screen.Resized -= Fit;

    void Fit() => _camera.OrthographicSize = desiredHorizontalSize / Screen.Aspect / 2;
}
