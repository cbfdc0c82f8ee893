namespace FalseFloor.Engine;

/// <summary>What the head of a sound file says. A frame is one sample for each channel.</summary>
sealed record ClipFormat(int SampleRate, int Channels, long Frames);
