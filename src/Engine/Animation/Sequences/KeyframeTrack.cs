namespace FalseFloor.Engine;

/// <summary>Keyframed changes to the player's object and its descendants.</summary>
public sealed class KeyframeTrack : SequenceTrack<KeyframeClip>;
