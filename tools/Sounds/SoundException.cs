namespace FalseFloor.Sounds;

/// <summary>A fault that the person running the tool can put right, reported without a stack trace.</summary>
sealed class SoundException(string message) : Exception(message);
