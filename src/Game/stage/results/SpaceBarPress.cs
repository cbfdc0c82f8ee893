namespace KestrineGames.Platformer;

/// <summary>Lets the space bar press the focused button of a screen between stages, so the hand can stay on the jump key.</summary>
public sealed class SpaceBarPress : Component
{
    [Field] Canvas _canvas = null!;

    protected override void Update()
    {
        if (Input.Of(Key.Space).Pressed && _canvas.HasKeys)
            Focus.Current?.Press();
    }
}
