namespace KestrineGames.Platformer;

/// <summary>The pieces of the figure that differ from skin to skin.</summary>
public sealed class CutOutRig : Component
{
    [Field] SpriteRenderer _body = null!;
    [Field] SpriteRenderer _tail = null!;
    [Field] SpriteRenderer _eyes = null!;
    [Field] SpriteRenderer _headwear = null!;
    [Field] SpriteRenderer _hurt = null!;
    [Field] SpriteRenderer[] _feet = [];
    [Field] Transform _hatSeat = null!;

    /// <summary>What is attached here moves with the body, and vanishes with it.</summary>
    [Field] public Transform Torso { get; private set; } = null!;

    public void Wear(CutOut cutOut)
    {
        _body.Sprite = cutOut.Body;
        _tail.Sprite = cutOut.Tail;
        _eyes.Sprite = cutOut.Eyes;
        _headwear.Sprite = cutOut.Headwear;
        _hurt.Sprite = cutOut.Hurt;
        foreach (var foot in _feet)
            foot.Sprite = cutOut.Foot;

        _eyes.Transform.LocalPosition = new Vector2(0, cutOut.EyeHeight);
        _hatSeat.LocalPosition = cutOut.HatSeat;
    }
}
