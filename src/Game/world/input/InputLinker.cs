namespace KestrineGames.Platformer;

/// <summary>Hands a character an input manager, so that a look-alike can obey the player's keys.</summary>
public sealed class InputLinker : Component
{
    [Field] string _playerId = GameConst.MAIN_PLAYER_ID;
    [Field] Character _character = null!;
    [Field] bool _useSingleInputManager;

    protected override void Start()
    {
        var manager = _useSingleInputManager
            ? InputManager.Instance
            : Scenes.FindAll<InputManager>().Find(candidate => candidate.PlayerId == _playerId);
        if (manager is not null)
            _character.SetInputManager(manager);
    }
}
