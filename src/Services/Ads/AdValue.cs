namespace FalseFloor.Services;

/// <summary>What one impression earned, in millionths of a dollar, and which ad source paid it.</summary>
public sealed record AdValue(string Precision, long Micros, string AdSourceId, string AdSourceName);
