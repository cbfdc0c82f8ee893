namespace FalseFloor.Engine;

/// <summary>Moves a number along a curve; a relative one adds the curve to the value at rest.</summary>
sealed class NumberTrack(string target, string property, Curve curve, bool relative) : Track<float>(target, property)
{
    public override float Evaluate(float share, float rest) => curve.Evaluate(share) + (relative ? rest : 0);

    protected override Channel? Bind(GameObject found) =>
        Accessors.Number(found, Property) is { } access ? new Channel<float>(access, float.Lerp) : null;
}
