namespace FalseFloor.Engine;

/// <summary>Switches a flag or a sprite at each key. Before the first key, the property is left at rest.</summary>
sealed class StepTrack<T>(string target, string property, (float Time, T Value)[] keys) : Track<T>(target, property)
{
    public override T Evaluate(float share, T rest)
    {
        for (int i = keys.Length - 1; i >= 0; i--)
        {
            if (keys[i].Time <= share)
                return keys[i].Value;
        }
        return rest;
    }

    protected override Channel? Bind(GameObject found) =>
        Accessors.Named<T>(found, Property) is { } access ? new Channel<T>(access, (_, to, _) => to) : null;
}
