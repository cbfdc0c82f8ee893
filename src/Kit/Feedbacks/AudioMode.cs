namespace FalseFloor.Kit;

/// <summary>What an <see cref="AudioSourceFeedback"/> does to its source.</summary>
public enum AudioMode
{
    Play,
    Pause,
    UnPause,
    Stop,
}
