using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Copies of a still sprite at an exact size in pixels and with its tint already applied. On the processor a tint or a
/// resampled image costs several times as much as a plain copy, so a sprite that is drawn the same way frame after frame
/// gets its own copy. Only a request made in several frames running earns one, so that animated sizes and colours, which would
/// make a new copy every frame, keep to the shared images.
/// </summary>
sealed class SpriteVariants(ISpriteSource source)
{
    const int Slots = 6;
    const int MaxSide = 2560;

    /// <summary>A smaller image costs little to filter, unless it is a tile of many, and particles ask for a new size in every frame.</summary>
    const int SmallestArea = 64 * 64;

    /// <summary>Frames running in which a request must come before it gets a copy.</summary>
    const int SteadyFrames = 3;

    readonly Slot[] _slots = new Slot[Slots];

    /// <summary>Null until the same request has been made in each of the last few frames.</summary>
    public SKImage? Find(Vector2Int pixels, Color tint, bool tile)
    {
        if (pixels.X < 1 || pixels.Y < 1 || (!tile && pixels.X * pixels.Y < SmallestArea) || pixels.X > MaxSide || pixels.Y > MaxSide)
            return null;

        uint key = (uint)tint.WithAlpha(1).ToSkia();
        int frame = Graphics.FramesDrawn;
        int free = -1;
        for (int i = 0; i < Slots; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Pixels == pixels && slot.Tint == key)
                return Use(ref slot, frame);
            if (slot.LastFrame < frame - 1 && (free < 0 || slot.LastFrame < _slots[free].LastFrame))
                free = i;
        }

        // A slot that served the last frame stays, so that a crowd of sizes cannot push out the steady ones.
        if (free >= 0)
        {
            _slots[free].Image?.Drop();
            _slots[free] = new Slot { Pixels = pixels, Tint = key, LastFrame = frame, Streak = 1 };
        }
        return null;
    }

    SKImage? Use(ref Slot slot, int frame)
    {
        if (slot.LastFrame == frame - 1)
            slot.Streak++;
        else if (slot.LastFrame != frame)
            slot.Streak = 1;
        slot.LastFrame = frame;
        if (slot.Image is null && slot.Streak < SteadyFrames)
            return null;

        slot.Image ??= new CachedImage();
        return slot.Image.Use() ?? slot.Image.Keep(Rasterise(slot.Pixels, slot.Tint));
    }

    SKImage Rasterise(Vector2Int pixels, uint tint)
    {
        using var surface = Skia.CreateSurface(pixels.X, pixels.Y);
        source.DrawOnce(surface.Canvas, pixels);
        if (tint != uint.MaxValue)
            surface.Canvas.DrawColor(new SKColor(tint), SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    struct Slot
    {
        public Vector2Int Pixels;
        public uint Tint;
        public int LastFrame;
        public int Streak;
        public CachedImage? Image;
    }
}
