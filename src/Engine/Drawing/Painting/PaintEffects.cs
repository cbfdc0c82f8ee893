using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Keeps tints and gradients, which would otherwise be allocated for every draw. A new one is made elsewhere and waited for,
/// so that a tint that shows for the first time in play, such as that of a glow fading in, allocates nothing in the frame.
/// </summary>
[ProcessWide]
static class PaintEffects
{
    const int Limit = 2048;

    // Room for all from the start, so that a new tint or gradient does not also grow the table in the frame that needs it.
    static readonly Dictionary<uint, SKColorFilter> s_tints = new(Limit);
    static readonly Dictionary<(uint, uint), SKShader> s_gradients = new(Limit);

    // Started with the first sprite drawn, white ones too, rather than with the first tint.
    static readonly MadeElsewhere<(EffectKind, uint, uint), SKObject> s_maker = new(Create, "Paint effects");

    // The first look-up of a table in the process allocates what compares its keys: let it fall here, not in the first tint.
    static PaintEffects() => _ = s_tints.ContainsKey(0) || s_gradients.ContainsKey(default);

    /// <summary>Null for white. The alpha is ignored, so that a fade needs only one.</summary>
    public static SKColorFilter? Tint(Color color)
    {
        var opaque = color.ToSkia().WithAlpha(255);
        if ((uint)opaque == uint.MaxValue)
            return null;

        return s_tints.TryGetValue((uint)opaque, out var filter)
            ? filter
            : Keep(s_tints, (uint)opaque, (SKColorFilter)s_maker.Make((EffectKind.Tint, (uint)opaque, 0)));
    }

    /// <summary>Runs from 0 to 1 along Y.</summary>
    public static SKShader Gradient(Color from, Color to)
    {
        var key = ((uint)from.ToSkia(), (uint)to.ToSkia());
        if (s_gradients.TryGetValue(key, out var shader))
            return shader;

        return Keep(s_gradients, key, (SKShader)s_maker.Make((EffectKind.Gradient, key.Item1, key.Item2)));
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

    static SKObject Create((EffectKind Kind, uint First, uint Second) effect)
    {
        if (effect.Kind == EffectKind.Tint)
            return SKColorFilter.CreateBlendMode(new SKColor(effect.First), SKBlendMode.Modulate);

        SKColor[] colors = [new SKColor(effect.First), new SKColor(effect.Second)];
        return SKShader.CreateLinearGradient(default, new SKPoint(0, 1), colors, SKShaderTileMode.Clamp);
    }

    enum EffectKind { Tint, Gradient }
}
