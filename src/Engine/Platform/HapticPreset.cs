namespace FalseFloor.Engine;

/// <summary>The ready-made rumble patterns.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    SoftImpact,
    MediumImpact,
    HeavyImpact,
}
