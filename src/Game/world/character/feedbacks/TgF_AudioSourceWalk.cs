namespace KestrineGames.Platformer;

/// <summary>Footsteps: the clips play in turn, and the last one rings out when the walk stops.</summary>
public sealed class TgF_AudioSourceWalk : AudioSourceFeedback
{
    int _currentSoundId;

    protected override AudioClip ChooseClip()
    {
        var clip = RandomSfx[_currentSoundId];
        _currentSoundId = (_currentSoundId + 1) % RandomSfx.Count;
        return clip;
    }

    protected override void CustomStopFeedback(Vector2 position, float intensity) { }
}
