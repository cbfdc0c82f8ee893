namespace FalseFloor.Engine;

/// <summary>One stretch of a rumble pattern: the strength of the heavy and the light motor, from 0 to 1, and its length.</summary>
public readonly record struct HapticPulse(float Low, float High, float Seconds);
