using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A text's upright letters of one pass, kept as one run for the drawing library. Each call to draw costs the library about as
/// much as the small glyphs of a button's label take to blend, so a text drawn a glyph at a time cost it several times as much
/// as one drawn at once, which gives the same pixels: the glyphs are placed at the same points and laid in the same order.
/// A run is made once the same letters have been asked for at the same places in two frames running, so that a text that
/// changes in every frame is not made anew each time; it is made elsewhere, so that the frame allocates nothing.
/// </summary>
[ProcessWide]
sealed class GlyphRuns
{
    /// <summary>The shadow, the outline and the letters.</summary>
    public const int Passes = 3;

    static readonly MadeElsewhere<Run, bool> s_maker = new(static run => run.Make(), "Glyph runs");

    // The letters asked for, shared by every run: they are read only while the caller waits.
    static ushort[] s_ids = new ushort[64];
    static SKPoint[] s_points = new SKPoint[64];
    static FontFace[] s_faces = new FontFace[64];
    static int s_count;

    readonly Run[] _runs = [new(), new(), new()];

    /// <summary>Clears the letters asked for, to be given by <see cref="Add"/>.</summary>
    public static void Start() => s_count = 0;

    /// <summary>Adds a glyph to the letters asked for, with its origin in the canvas's space.</summary>
    public static void Add(FontFace face, ushort glyph, SKPoint at)
    {
        if (s_count == s_ids.Length)
        {
            Array.Resize(ref s_ids, 2 * s_count);
            Array.Resize(ref s_points, 2 * s_count);
            Array.Resize(ref s_faces, 2 * s_count);
        }
        (s_ids[s_count], s_points[s_count], s_faces[s_count]) = (glyph, at, face);
        s_count++;
    }

    /// <summary>The letters asked for, as one run, where the same were asked for in the last frame that drew this pass too;
    /// otherwise null, and they are drawn one by one.</summary>
    public SKTextBlob? Take(int pass)
    {
        var run = _runs[pass];
        if (run.Blob is not null && run.Holds())
            return run.Blob;

        ulong asked = Hash();
        if (asked != run.Asked)
        {
            run.Asked = asked;
            return null;
        }
        return s_maker.Make(run) ? run.Blob : null;
    }

    /// <summary>A mark of the letters asked for, with which to tell whether they are the same as the last ones.</summary>
    static ulong Hash()
    {
        ulong hash = 14695981039346656037UL ^ (ulong)s_count;
        for (int i = 0; i < s_count; i++)
        {
            hash = (hash ^ s_ids[i]) * 1099511628211UL;
            hash = (hash ^ BitConverter.SingleToUInt32Bits(s_points[i].X)) * 1099511628211UL;
            hash = (hash ^ BitConverter.SingleToUInt32Bits(s_points[i].Y)) * 1099511628211UL;
            hash = (hash ^ (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s_faces[i])) * 1099511628211UL;
        }
        return hash;
    }

    sealed class Run
    {
        ushort[] _ids = [];
        SKPoint[] _points = [];
        FontFace[] _faces = [];

        public SKTextBlob? Blob { get; private set; }

        public ulong Asked { get; set; }

        /// <summary>Whether the run holds exactly the letters asked for.</summary>
        public bool Holds() => _ids.Length == s_count && s_ids.AsSpan(0, s_count).SequenceEqual(_ids)
            && s_points.AsSpan(0, s_count).SequenceEqual(_points) && s_faces.AsSpan(0, s_count).SequenceEqual(_faces);

        /// <summary>Made on the maker's thread, while the caller waits.</summary>
        public bool Make()
        {
            Blob?.Dispose();
            (_ids, _points, _faces) = (s_ids[..s_count], s_points[..s_count], s_faces[..s_count]);
            using var builder = new SKTextBlobBuilder();
            for (int first = 0, last; first < s_count; first = last)
            {
                last = first + 1;
                while (last < s_count && s_faces[last] == s_faces[first])
                    last++;
                builder.AddPositionedRun(_ids.AsSpan(first, last - first), s_faces[first].Font, _points.AsSpan(first, last - first));
            }
            Blob = builder.Build();
            return Blob is not null;
        }
    }
}
