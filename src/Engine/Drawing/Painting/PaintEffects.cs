using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Keeps tints and gradients, which would otherwise be allocated for every draw.</summary>
[ProcessWide]
static class PaintEffects
{
    const int Limit = 2048;

    static readonly Dictionary<uint, SKColorFilter> s_tints = [];
    static readonly Dictionary<(uint, uint, bool), SKShader> s_gradients = [];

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

    /// <summary>Runs from 0 to 1: along Y, or outwards from the origin.</summary>
    public static SKShader Gradient(Color from, Color to, bool radial)
    {
        var key = ((uint)from.ToSkia(), (uint)to.ToSkia(), radial);
        if (s_gradients.TryGetValue(key, out var shader))
            return shader;

        SKColor[] colors = [from.ToSkia(), to.ToSkia()];
        return Keep(s_gradients, key, radial
            ? SKShader.CreateRadialGradient(default, 1, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(default, new SKPoint(0, 1), colors, SKShaderTileMode.Clamp));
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
