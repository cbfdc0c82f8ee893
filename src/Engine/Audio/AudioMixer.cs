namespace FalseFloor.Engine;

/// <summary>The groups that sources play through. Each has a volume in decibels, which is the parameter of its name.</summary>
public sealed class AudioMixer : DataAsset
{
    const float SilentDecibels = -80;

    static AudioMixer? s_main;

    [Field] readonly Dictionary<string, float> _groups = [];

    /// <summary>The mixer that leads to the speakers.</summary>
    public static AudioMixer Main => s_main ??= Resources.Load<AudioMixer>("AudioMixer");

    public bool HasGroup(string name) => _groups.ContainsKey(name);

    public float GetFloat(string parameter) => _groups[Known(parameter)];

    public void SetFloat(string parameter, float decibels) => _groups[Known(parameter)] = decibels;

    internal float GainOf(string group) =>
        _groups.GetValueOrDefault(group) is var decibels and > SilentDecibels ? MathF.Pow(10, decibels / 20) : 0;

    string Known(string parameter) =>
        HasGroup(parameter) ? parameter : throw new ArgumentException($"The mixer has no parameter '{parameter}'.");
}
