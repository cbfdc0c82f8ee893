/*
 * Plays a stage's own routes with a Pilot and notes where the player went. Record builds the
 * trail, listens for character events and has Follow sample the position after each frame. The
 * event handler and Follow share _last, the place of the last movement big enough to count. A play
 * that does not end in a win gives an exception and no trail.
 */
using FalseFloor.Kit;
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>Where a play took the player: dots at even distances, and the places of its jumps and waits.</summary>
sealed class HintTrail : IEventListener<CharacterEvent>
{
    const float DotSpacing = 0.42f;
    const float StillDistance = 0.005f;
    const float NotableWaitSeconds = 0.5f;

    readonly Transform _player;
    readonly CharacterTeleport? _teleport;
    readonly float _middleHeight;
    Vector2 _last;
    float _stillSince;

    HintTrail(Transform player)
    {
        _player = player;
        _teleport = player.GameObject.GetComponent<CharacterTeleport>();

        // On a board the origin is the middle of the cell, and elsewhere it is at the feet.
        _middleHeight = player.GameObject.GetComponent<CharacterFourDirectionMode>() is null ? StageMap.TileSize / 2 : 0;
        _last = Here;
        Dots = [Here];
    }

    public List<Vector2> Dots { get; }
    public List<Vector2> Jumps { get; } = [];
    public List<Vector2> Waits { get; } = [];

    Vector2 Here => _player.Position + _player.Up * _middleHeight;

    /// <exception cref="PlaytestException">The route does not win.</exception>
    public static HintTrail Record(GameDriver driver, StageObjectManager stage)
    {
        var trail = new HintTrail(stage.PlayerCharacter.Transform);
        EventBus.AddListener(trail);
        var pilot = new Pilot(driver, stage, lateness: () => 0) { AfterFrame = pilot => trail.Follow(pilot.Seconds) };
        var result = pilot.Play([.. stage.Definition!.Routes.SelectMany(RouteParser.Parse)], StageTrial.UsualIdle);
        EventBus.RemoveListener(trail);
        return result.Ending == Ending.Won ? trail : throw new PlaytestException($"The route {result}.");
    }

    public void OnTgEvent(CharacterEvent e)
    {
        // The event can come from another character, so its transform is compared with the
        // player's.
        if (e.EventType == CharacterEventType.Jump && e.Character.Transform == _player)
            Jumps.Add(_last);
    }

    void Follow(float seconds)
    {
        // Smaller moves leave _last as it is, so a slow drift adds up until it counts.
        if (!_player.GameObject.ActiveSelf || Vector2.Distance(Here, _last) < StillDistance)
            return;

        // Runs only once the player moves again: still since 3.0 s and moving at 3.6 s makes 0.6
        // s, a wait at the place just left.
        if (seconds - _stillSince >= NotableWaitSeconds)
            Waits.Add(_last);
        if (_teleport is not { Teleporting: true } && Vector2.Distance(Here, Dots[^1]) >= DotSpacing)
            Dots.Add(Here);
        (_last, _stillSince) = (Here, seconds);
    }
}
