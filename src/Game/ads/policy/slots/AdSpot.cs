namespace FalseFloor.Game;

/// <summary>Puts an ad in the first of its places that the window has room for. Where there is none, the ad gives way.</summary>
public sealed class AdSpot : Component
{
    [Field] List<Place> _places = [];

    protected override void OnEnable()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => Screen.Resized -= Fit;

    void Fit()
    {
        var view = Canvas.View.Size;
        var place = _places.Find(candidate => view.X >= candidate.Needs.X && view.Y >= candidate.Needs.Y);
        Transform.LocalScale = place is null ? Vector2.Zero : Vector2.One;
        if (place is null)
            return;

        RectTransform.AnchorMin = RectTransform.AnchorMax = RectTransform.Pivot = place.Anchor;
        RectTransform.AnchoredPosition = place.At;
    }

    /// <summary>A position, and the least size of the view at which it is clear of every control.</summary>
    public sealed class Place
    {
        [Field] public Vector2 Needs;
        [Field] public Vector2 Anchor;
        [Field] public Vector2 At;
    }
}
