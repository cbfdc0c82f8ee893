namespace KestrineGames.Platformer;

/// <summary>Gives a button of the HUD a key. The HUD takes no focus, because in a stage the arrows steer the player.</summary>
public sealed class KeyShortcut : Component
{
    [Field] Key[] _keys = [];

    [Field] public WiredEvent OnPress { get; } = new();

    protected override void Update()
    {
        if (Array.Exists(_keys, static key => Input.Of(key).Pressed) && Focus.WorldHasKeys)
            OnPress.Invoke();
    }
}
