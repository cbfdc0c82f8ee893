namespace KestrineGames.Platformer;

/// <summary>Holds the scale that a trap changes to, since a wired call cannot take a template's vector.</summary>
public sealed class ScaleTarget : Component
{
    [Field] BlockScaleChanger _changer = null!;
    [Field] Vector2 _scale;

    public void Go() => _changer.ScaleTo(_scale);
}
