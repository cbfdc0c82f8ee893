using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Copies of a still sprite at an exact size in pixels and with its tint already applied. On the processor a tint or a
/// resampled image costs several times as much as a plain copy, so a sprite that is drawn the same way frame after frame
/// gets its own copy. Only a request made in several frames running earns one, so that animated sizes and colours, which would
/// make a new copy every frame, keep to the shared images. A copy drawn from the source, which for a large picture takes
/// milliseconds, is made on another thread, and so is a tinted copy of a shared image; the shared images stand in for them
/// until they are done. A sprite whose copies are given up soon after they are made, such as one that breathes slowly and so
/// changes its size every few frames, waits longer for each next one, since making a copy that serves a frame or two costs
/// more than it saves.
/// </summary>
sealed class SpriteVariants(ISpriteSource source) : IPictureMaker
{
    const int Slots = 6;
    const int MaxSide = 2560;

    /// <summary>A smaller image costs little to filter, unless it is a tile of many, and particles ask for a new size in every frame.</summary>
    const int SmallestArea = 64 * 64;

    /// <summary>Frames running in which a request must come before it gets a copy.</summary>
    const int SteadyFrames = 3;

    /// <summary>Frames running in which a tinted copy of a shared image must be asked for: its tint has stayed since the last.</summary>
    const int TintedFrames = 2;

    /// <summary>A copy given up before it has served this many frames running was not worth making.</summary>
    const int ShortLivedFrames = 30;

    /// <summary>The most that the frames needed for a copy are multiplied by, for a sprite whose copies keep going to waste.</summary>
    const int MostPatience = 32;

    readonly Slot[] _slots = NewSlots();
    int _patience = 1;

    /// <summary>Whether <see cref="Find"/> would give a copy at once, without asking for one.</summary>
    public bool Has(Vector2Int pixels, Color tint)
    {
        uint key = KeyOf(tint);
        for (int i = 0; i < Slots; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Pixels == pixels && slot.Tint == key)
                return slot.Image?.Holds == true;
        }
        return false;
    }

    /// <summary>Null until the same request has been made in each of the last few frames.</summary>
    public SKImage? Find(Vector2Int pixels, Color tint, bool tile) => Find(pixels, tint, tile, from: null);

    /// <summary>
    /// A tinted copy of one of the shared images, made from its pixels. While the sprite grows or shrinks it moves from one
    /// shared size to the next every few frames, so a tint that has stayed the same since the last frame has its copy started
    /// then: modulating the image once costs about as much as drawing it through the filter once. It serves every size near
    /// that one, so it does not wait as long as the exact sizes of a sprite that breathes, and it is counted apart for each
    /// tint, since one sprite, such as a glow, may be drawn in several tints in each frame.
    /// </summary>
    public SKImage? FindTinted(SKImage shared, Color tint, bool tile) => Find(new(shared.Width, shared.Height), tint, tile, shared);

    /// <summary>
    /// A copy already made in this tint at the size nearest to the one wanted, to stand in, scaled, for a tinted copy that is
    /// on its way; null if there is none. A glow that breathes moves to the next shared size every few seconds, and tinting
    /// that size as it is drawn costs several times as much as scaling the copy of the one before.
    /// </summary>
    public SKImage? NearestTinted(Vector2Int pixels, Color tint) => Nearest(pixels, KeyOf(tint));

    /// <summary>
    /// A copy of one of the shared images tinted and faded already, to be drawn as it is. The library fades a sprite as it
    /// draws it by multiplying each pixel it takes, which for a large glow costs nearly as much as the rest of its drawing; a
    /// copy faded in the same way, pixel by pixel, draws the same picture. It is counted apart from the copy that is only
    /// tinted, which serves a sprite whose fade changes.
    /// </summary>
    public SKImage? FindFaded(SKImage shared, SKColor drawn) => Find(new(shared.Width, shared.Height), (uint)drawn, tile: false, shared);

    /// <summary>Like <see cref="NearestTinted"/>, among the copies faded already.</summary>
    public SKImage? NearestFaded(Vector2Int pixels, SKColor drawn) => Nearest(pixels, (uint)drawn);

    SKImage? Nearest(Vector2Int pixels, uint key)
    {
        int nearest = -1, distance = int.MaxValue;
        for (int i = 0; i < Slots; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Tint == key && Math.Abs(slot.Pixels.X - pixels.X) < distance && slot.Image?.Use() is not null)
                (nearest, distance) = (i, Math.Abs(slot.Pixels.X - pixels.X));
        }
        if (nearest < 0)
            return null;

        // It serves this frame, so it stays until the copy that it stands in for is done.
        ref var kept = ref _slots[nearest];
        if (IdleFor(kept, Graphics.FramesDrawn) > 1)
            kept.LastFrame = Graphics.FramesDrawn - 1;
        return kept.Image!.Use();
    }

    SKImage? Find(Vector2Int pixels, Color tint, bool tile, SKImage? from) => Find(pixels, KeyOf(tint), tile, from);

    /// <summary>What a copy in a tint is known by among the slots: the tint's colour, whatever its alpha.</summary>
    static uint KeyOf(Color tint) => (uint)tint.WithAlpha(1).ToSkia();

    SKImage? Find(Vector2Int pixels, uint key, bool tile, SKImage? from)
    {
        if (pixels.X < 1 || pixels.Y < 1 || (!tile && pixels.X * pixels.Y < SmallestArea) || pixels.X > MaxSide || pixels.Y > MaxSide)
            return null;

        int frame = Graphics.FramesDrawn;
        int needed = from is null ? SteadyFrames * _patience : TintedFrames;
        int free = -1;
        for (int i = 0; i < Slots; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Pixels == pixels && slot.Tint == key)
                return Use(ref slot, frame, needed, from);
            if (IdleFor(slot, frame) > 1 && (free < 0 || IdleFor(slot, frame) > IdleFor(_slots[free], frame)))
                free = i;
        }

        // A slot that served the last frame stays, so that a crowd of sizes cannot push out the steady ones.
        if (free >= 0)
        {
            NoteGivenUp(_slots[free]);
            var image = _slots[free].Image;
            image?.Drop();
            if (_slots[free].Pending is { } pending)
                PictureWork.Abandon(pending);
            _slots[free] = new Slot { Pixels = pixels, Tint = key, LastFrame = frame, Streak = 1, Image = image };
            StandIns.Note();
        }
        return null;
    }

    SKImage? Use(ref Slot slot, int frame, int needed, SKImage? from)
    {
        if (slot.LastFrame == frame - 1)
            slot.Streak++;
        else if (slot.LastFrame != frame)
            slot.Streak = 1;
        slot.LastFrame = frame;
        var kept = slot.Image?.Use();
        if (kept is null && slot.Pending is null && slot.Streak < needed)
        {
            StandIns.Note();
            return null;
        }

        if (kept is not null)
        {
            // A copy of its exact size that has just served a long run shows the sprite has come to rest; a tinted shared
            // image serves a whole range of sizes, and so shows nothing.
            if (from is null && slot.Streak == ShortLivedFrames)
                _patience = 1;
            return kept;
        }

        slot.Pending ??= StartCopy(slot.Pixels, slot.Tint, from);
        if (!slot.Pending.IsCompleted)
        {
            StandIns.Note();
            return null;
        }

        var done = slot.Pending;
        slot.Pending = null;
        return slot.Image!.Keep(PictureWork.Take(done) ?? Rasterise(slot.Pixels, slot.Tint, from));
    }

    /// <summary>
    /// Frames since the slot last served. The sprite outlives a launch of the game in the same process, as in tests and the
    /// bench, and the count of frames starts again with each: a slot that served a frame counted later than this one served
    /// another launch, and is idle.
    /// </summary>
    static int IdleFor(in Slot slot, int frame) => slot.LastFrame > frame ? int.MaxValue : frame - slot.LastFrame;

    /// <summary>Each slot has its kept image from the start, so that a sprite that asks for a new size allocates nothing for it.</summary>
    static Slot[] NewSlots()
    {
        var slots = new Slot[Slots];
        for (int i = 0; i < Slots; i++)
            slots[i].Image = new CachedImage();
        return slots;
    }

    /// <summary>A copy that is made, or on its way, and then given up after a short run makes the next one wait longer.</summary>
    void NoteGivenUp(in Slot slot)
    {
        bool copied = slot.Pending is not null || slot.Image?.Use() is not null;
        if (copied && slot.Streak < ShortLivedFrames)
            _patience = Math.Min(_patience * 2, MostPatience);
    }

    PictureOrder StartCopy(Vector2Int pixels, uint tint, SKImage? from)
    {
        if (from is null)
            source.PrepareToDraw();
        return PictureWork.Start(this, pixels, tint, from);
    }

    [ThreadStatic] static SKPixmap? t_pixels;

    SKImage IPictureMaker.Make(Vector2Int pixels, uint tint, SKImage? from) => Rasterise(pixels, tint, from);

    SKImage Rasterise(Vector2Int pixels, uint tint, SKImage? from)
    {
        using var surface = Skia.CreateSurface(pixels.X, pixels.Y);
        if (from is not null)
            surface.Canvas.DrawImage(from, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        else
            source.DrawOnce(surface.Canvas, pixels);
        var color = new SKColor(tint);
        if ((tint | 0xFF000000) != uint.MaxValue)
            surface.Canvas.DrawColor(color.WithAlpha(255), SKBlendMode.Modulate);
        var map = t_pixels ??= new SKPixmap();
        if (color.Alpha < 255 && surface.PeekPixels(map))
        {
            Fade(map, color.Alpha);
            map.Reset();
        }
        if (from is not null)
            return RoundImages.NoteTinted(SoftImages.NoteTinted(surface.Snapshot(), from), from);

        // One pixmap for each thread that makes copies, rather than a new one for each copy.
        var image = surface.Snapshot();
        if (image.PeekPixels(map))
        {
            RoundImages.Note(image, map, source);
            map.Reset();
        }
        return image;
    }

    /// <summary>
    /// Multiplies every pixel by the alpha, as the library does to each pixel that it takes from an image drawn faded: each
    /// channel times the alpha plus one, over 256, with red and blue and then alpha and green two to a word.
    /// </summary>
    internal static void Fade(SKPixmap pixels, byte alpha)
    {
        const uint low = 0x00FF00FF;
        uint scale = alpha + 1u;
        var (lowMask, highMask, scales) = (new Vector<uint>(low), new Vector<uint>(~low), new Vector<uint>(scale));
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan().Slice(y * pixels.RowBytes, pixels.Width * 4));
            int x = 0;
            for (; x + Vector<uint>.Count <= row.Length; x += Vector<uint>.Count)
            {
                var c = new Vector<uint>(row[x..]);
                var redBlue = ((c & lowMask) * scales) >>> 8;
                var alphaGreen = ((c >>> 8) & lowMask) * scales;
                ((redBlue & lowMask) | (alphaGreen & highMask)).CopyTo(row[x..]);
            }
            for (; x < row.Length; x++)
            {
                uint c = row[x];
                row[x] = ((((c & low) * scale) >> 8) & low) | ((((c >> 8) & low) * scale) & ~low);
            }
        }
    }

    struct Slot
    {
        public Vector2Int Pixels;
        public uint Tint;
        public int LastFrame;
        public int Streak;
        public CachedImage? Image;
        public PictureOrder? Pending;
    }
}
