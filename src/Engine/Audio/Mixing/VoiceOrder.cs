namespace FalseFloor.Engine;

/// <summary>What the game wants of one voice, as copied to the sound thread. A new <paramref name="Take"/> starts it afresh.</summary>
readonly record struct VoiceOrder(AudioClip? Clip, int Take, float Gain, float Pitch, bool Loop, bool Held);
