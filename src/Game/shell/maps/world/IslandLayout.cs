namespace KestrineGames.Platformer;

/// <summary>Spreads a group's islands across a wide window or up a tall one, and lays the paths between them.</summary>
public sealed class IslandLayout : Component, IContentCheck
{
    /// <summary>The view, in canvas units, for which the wide places were chosen. The tall ones are for the same, upright.</summary>
    static readonly Vector2 s_wideView = new(1920, 1080);

    [Field] Transform[] _islands = [];
    [Field] Vector2[] _wide = [];
    [Field] Vector2[] _tall = [];
    [Field] CurvedLineRendererFill[] _paths = [];

    public IEnumerable<string> Check() =>
        _wide.Length == _islands.Length && _tall.Length == _islands.Length ? [] : ["Every island needs a wide and a tall place."];

    protected override void OnEnable()
    {
        Screen.Resized += Arrange;
        Arrange();
    }

    protected override void OnDisable() => Screen.Resized -= Arrange;

    void Arrange()
    {
        var view = Canvas.View;
        var places = view.Width >= view.Height ? _wide : _tall;
        for (int i = 0; i < _islands.Length; i++)
            _islands[i].LocalPosition = places[i];
        Transform.LocalScale = new(Math.Min(1, Math.Max(view.Width, view.Height) / s_wideView.X));

        foreach (var path in _paths)
        {
            path.GenerateCurve();
            path.SetTargetFill(path.FillAmount);
        }
    }
}
