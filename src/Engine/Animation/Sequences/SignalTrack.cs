namespace FalseFloor.Engine;

/// <summary>Wired calls at set times.</summary>
public sealed class SignalTrack : SequenceTrack<Signal>;
