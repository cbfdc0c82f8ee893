using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Keeps tints and gradients, which would otherwise be allocated for every draw.</summary>
[ProcessWide]
static class PaintEffects
{
    const int Limit = 2048;

    // Room for all from the start, so that a new tint or gradient does not also grow the table in the frame that needs it.
    static readonly Dictionary<uint, SKColorFilter> s_tints = new(Limit);
    static readonly Dictionary<(uint, uint), SKShader> s_gradients = new(Limit);

    /// <summary>Null for white. The alpha is ignored, so that a fade needs only one.</summary>
    public static SKColorFilter? Tint(Color color)
    {
        var opaque = color.ToSkia().WithAlpha(255);
        if ((uint)opaque == uint.MaxValue)
            return null;

        return s_tints.TryGetValue((uint)opaque, out var filter)
            ? filter
            : Keep(s_tints, (uint)opaque, SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate));
    }

    /// <summary>Runs from 0 to 1 along Y.</summary>
    public static SKShader Gradient(Color from, Color to)
    {
        var key = ((uint)from.ToSkia(), (uint)to.ToSkia());
        if (s_gradients.TryGetValue(key, out var shader))
            return shader;

        SKColor[] colors = [from.ToSkia(), to.ToSkia()];
        return Keep(s_gradients, key, SKShader.CreateLinearGradient(default, new SKPoint(0, 1), colors, SKShaderTileMode.Clamp));
    }

    static T Keep<TKey, T>(Dictionary<TKey, T> cache, TKey key, T effect) where TKey : notnull where T : IDisposable
    {
        if (cache.Count >= Limit)
        {
            foreach (var old in cache.Values)
                old.Dispose();
            cache.Clear();
        }
        return cache[key] = effect;
    }
}
