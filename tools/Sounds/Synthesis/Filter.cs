/*
 * Splits a signal into low, band and high parts, one sample a call. The state carries over between
 * calls, so each signal needs its own instance and must be fed in order.
 */
namespace FalseFloor.Sounds.Synthesis;

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
sealed class Filter(double sharpness = 0.707)
{
    double _bandState;
    double _lowState;

    public (double Low, double Band, double High) Next(double input, double hz)
    {
        // The cap keeps the tangent's argument below a quarter turn, where it would run to
        // infinity.
        var gain = Math.Tan(Math.PI * Math.Min(hz, Mix.Rate * 0.45) / Mix.Rate);
        var loss = 1 / sharpness;
        var high = (input - (loss + gain) * _bandState - _lowState) / (1 + gain * (loss + gain));
        var band = gain * high + _bandState;
        var low = gain * band + _lowState;
        _bandState = gain * high + band;
        _lowState = gain * band + low;
        // Scaling by the loss gives the band a peak gain of 1 at any sharpness.
        return (low, band * loss, high);
    }
}
