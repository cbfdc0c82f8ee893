using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Keeps tints and gradients, which would otherwise be allocated for every draw. A new one is made on a thread of its own and
/// waited for, so that a tint that shows for the first time in play, such as that of a glow fading in, allocates nothing on
/// the main thread; the wait is that of a few library calls.
/// </summary>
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
            : Keep(s_tints, (uint)opaque, (SKColorFilter)Make(EffectKind.Tint, (uint)opaque, 0));
    }

    /// <summary>Runs from 0 to 1 along Y.</summary>
    public static SKShader Gradient(Color from, Color to)
    {
        var key = ((uint)from.ToSkia(), (uint)to.ToSkia());
        if (s_gradients.TryGetValue(key, out var shader))
            return shader;

        return Keep(s_gradients, key, (SKShader)Make(EffectKind.Gradient, key.Item1, key.Item2));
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

    static SKObject Create(EffectKind kind, uint first, uint second)
    {
        if (kind == EffectKind.Tint)
            return SKColorFilter.CreateBlendMode(new SKColor(first), SKBlendMode.Modulate);

        SKColor[] colors = [new SKColor(first), new SKColor(second)];
        return SKShader.CreateLinearGradient(default, new SKPoint(0, 1), colors, SKShaderTileMode.Clamp);
    }

    enum EffectKind { None, Tint, Gradient }

    // One request at a time, in fields rather than a closure, so that asking allocates nothing. The thread starts with the
    // first sprite drawn, white ones too, rather than with the first tint.
    static readonly object s_gate = new();
    static EffectKind s_asked;
    static uint s_first, s_second;
    static SKObject? s_made;
    static bool s_failed;
    static readonly Thread s_maker = StartMaker();

    /// <summary>Made on the thread; where that fails, here, so that the error shows where it is drawn.</summary>
    static SKObject Make(EffectKind kind, uint first, uint second)
    {
        lock (s_gate)
        {
            (s_asked, s_first, s_second, s_made, s_failed) = (kind, first, second, null, false);
            Monitor.PulseAll(s_gate);
            while (s_made is null && !s_failed)
                Monitor.Wait(s_gate);

            var made = s_made;
            s_made = null;
            return made ?? Create(kind, first, second);
        }
    }

    static Thread StartMaker()
    {
        var thread = new Thread(MakeWhenAsked) { IsBackground = true, Name = "Paint effects" };
        thread.Start();
        return thread;
    }

    static void MakeWhenAsked()
    {
        while (true)
        {
            EffectKind kind;
            uint first, second;
            lock (s_gate)
            {
                while (s_asked == EffectKind.None)
                    Monitor.Wait(s_gate);
                (kind, first, second, s_asked) = (s_asked, s_first, s_second, EffectKind.None);
            }

            SKObject? made = null;
            try
            {
                made = Create(kind, first, second);
            }
            catch (Exception)
            {
                // Made again on the main thread, which reports it.
            }

            lock (s_gate)
            {
                (s_made, s_failed) = (made, made is null);
                Monitor.PulseAll(s_gate);
            }
        }
    }
}
