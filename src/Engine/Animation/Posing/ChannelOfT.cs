namespace FalseFloor.Engine;

/// <summary>A channel with values of one type. Its rest is whatever the property held when a track last took it over.</summary>
sealed class Channel<T>(Accessor<T> property, Func<T, T, float, T> blend) : Channel
{
    T _rest = default!;
    T _from = default!;
    bool _driven;

    public override void BeginBlend()
    {
        _from = property.Get();
        if (!_driven)
            _rest = _from;
        _driven |= Track is not null;
    }

    public override void Show(float share, float weight)
    {
        if (!_driven)
            return;

        var value = Track is Track<T> track ? track.Evaluate(share, _rest) : _rest;
        _driven = Track is not null || weight < 1;
        property.Set(weight < 1 ? blend(_from, value, weight) : value);
    }
}
