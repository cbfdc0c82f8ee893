using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Draws a turned image on the processor, filtering between its four nearest pixels as the drawing library does, but about
/// twice as fast: the library takes its slowest way for a turned image. The turned pixels are laid into a picture of the
/// box that they cover, which is then copied onto the target, so clips, masks and fades work on it as on any image.
/// </summary>
[ProcessWide]
sealed class TurnedImages : IDisposable
{
    /// <summary>A larger box is left to the library, rather than keep a picture of its size.</summary>
    const int LargestArea = 1 << 20;

    const int Fraction = 16;

    const int SmallestSide = 256;

    /// <summary>How far beyond the image's edge, in its pixels, it is sampled, so that the clip finds no gap.</summary>
    const float Margin = 2;

    static readonly Vector128<ushort> s_half = Vector128.Create((ushort)128);
    static readonly Vector128<ushort> s_swapHalves = Vector128.Create((ushort)4, 5, 6, 7, 0, 1, 2, 3);

    readonly SKPixmap _source = new();

    // Large enough at once for the parts of a figure, and then by half again, so that it seldom grows in play. One for every
    // painter, as they draw on the processor one at a time and copy it at once; made with the first painter, rather than by
    // the first turned sprite, which may come in play.
    static readonly ScratchPixels s_picture = MadeAtOnce();

    public void Dispose() => _source.Dispose();

    static ScratchPixels MadeAtOnce()
    {
        var picture = new ScratchPixels(SmallestSide, growthPercent: 150, rowStep: 64);
        picture.Take(SmallestSide, SmallestSide);
        return picture;
    }

    /// <summary>False, having drawn nothing, when the image is not in memory or covers too large a box.</summary>
    /// <param name="toTarget">From the image's pixels, counted down from its top left corner, to the target's.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in SKMatrix toTarget, Vector2Int targetSize, SKPaint paint)
    {
        if (!toTarget.TryInvert(out var back) || image.ColorType != SKColorType.Bgra8888 || image.AlphaType != SKAlphaType.Premul
            || !image.PeekPixels(_source))
            return false;

        var covered = toTarget.MapRect(new SKRect(0, 0, image.Width, image.Height));
        int left = Math.Max(0, (int)MathF.Floor(covered.Left)), top = Math.Max(0, (int)MathF.Floor(covered.Top));
        int right = Math.Min(targetSize.X, (int)MathF.Ceiling(covered.Right)), bottom = Math.Min(targetSize.Y, (int)MathF.Ceiling(covered.Bottom));
        int width = right - left, height = bottom - top;
        if (width <= 0 || height <= 0)
            return true;
        if ((long)width * height > LargestArea)
            return false;

        var picture = s_picture.Take(width, height);
        int stride = s_picture.Stride;
        Sample(_source, back, left, top, width, height, picture, stride);

        // The library's own turned edges take in just the pixels that its clip to the turned image does. Where the image's
        // outermost pixels are all clear, so is everything sampled beyond them, and the clip, which costs about a third as
        // much again as the filtering, would change nothing.
        canvas.Save();
        if (!HasClearEdges(_source))
        {
            canvas.SetMatrix(in toTarget);
            canvas.ClipRect(new SKRect(0, 0, image.Width, image.Height), SKClipOperation.Intersect, antialias: false);
        }
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(left, top, right, bottom));
        canvas.DrawImage(s_picture.Image, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
        return true;
    }

    /// <summary>Whether the first and last rows and columns are wholly clear.</summary>
    static bool HasClearEdges(SKPixmap source)
    {
        var texels = source.GetPixelSpan<uint>();
        int stride = source.RowBytes / 4, width = source.Width, height = source.Height;
        if (texels[..width].ContainsAnyExcept(0u) || texels.Slice((height - 1) * stride, width).ContainsAnyExcept(0u))
            return false;
        for (int y = 1; y < height - 1; y++)
        {
            if ((texels[y * stride] | texels[y * stride + width - 1]) != 0)
                return false;
        }
        return true;
    }

    /// <summary>For each pixel of the box whose centre falls on the image or just beyond, the image filtered there, as if its edge
    /// pixels went on; clear elsewhere.</summary>
    static void Sample(SKPixmap source, in SKMatrix back, int left, int top, int width, int height, Span<uint> picture, int stride)
    {
        ref uint texels = ref MemoryMarshal.GetReference(source.GetPixelSpan<uint>());
        int texelStride = source.RowBytes / 4, lastX = source.Width - 1, lastY = source.Height - 1;
        const float One = 1 << Fraction;

        // Points are counted from the centre of the first pixel, in fixed point, and stepped along a row.
        int lowest = (int)((-Margin - 0.5f) * One);
        int farX = (int)((source.Width + Margin - 0.5f) * One), farY = (int)((source.Height + Margin - 0.5f) * One);
        int stepU = (int)MathF.Round(back.ScaleX * One), stepV = (int)MathF.Round(back.SkewY * One);
        for (int y = 0; y < height; y++)
        {
            var row = picture.Slice(y * stride, width);
            row.Clear();
            float cx = left + 0.5f, cy = top + y + 0.5f;
            int u = (int)MathF.Round((back.ScaleX * cx + back.SkewX * cy + back.TransX - 0.5f) * One);
            int v = (int)MathF.Round((back.SkewY * cx + back.ScaleY * cy + back.TransY - 0.5f) * One);
            for (int x = 0; x < width; x++, u += stepU, v += stepV)
            {
                if (u < lowest || v < lowest || u >= farX || v >= farY)
                    continue;

                int iu = u >> Fraction, iv = v >> Fraction;
                uint ax = (uint)(u >> (Fraction - 8)) & 255, ay = (uint)(v >> (Fraction - 8)) & 255;
                uint a, b, c, d;
                if ((uint)iu < (uint)lastX && (uint)iv < (uint)lastY)
                {
                    ref uint corner = ref Unsafe.Add(ref texels, iv * texelStride + iu);
                    (a, b) = (corner, Unsafe.Add(ref corner, 1));
                    (c, d) = (Unsafe.Add(ref corner, texelStride), Unsafe.Add(ref corner, texelStride + 1));
                }
                else
                {
                    int u0 = Math.Clamp(iu, 0, lastX), u1 = Math.Clamp(iu + 1, 0, lastX);
                    int v0 = Math.Clamp(iv, 0, lastY) * texelStride, v1 = Math.Clamp(iv + 1, 0, lastY) * texelStride;
                    (a, b) = (Unsafe.Add(ref texels, v0 + u0), Unsafe.Add(ref texels, v0 + u1));
                    (c, d) = (Unsafe.Add(ref texels, v1 + u0), Unsafe.Add(ref texels, v1 + u1));
                }
                if ((a | b | c | d) == 0)
                    continue;

                // Both rows at once, a pixel's channels in each half, then the two halves.
                var upper = Vector128.WidenLower(Vector128.Create(((ulong)b << 32) | a, 0).AsByte());
                var lower = Vector128.WidenLower(Vector128.Create(((ulong)d << 32) | c, 0).AsByte());
                var down = Vector128.Create((ushort)ay);
                var between = (upper * (Vector128.Create((ushort)256) - down) + lower * down + s_half) >>> 8;
                var weighed = between * Across(ax);
                var sum = (weighed + Vector128.Shuffle(weighed, s_swapHalves) + s_half) >>> 8;
                row[x] = Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
            }
        }
    }

    /// <summary>The weights of the left and right pixels, for each channel of each.</summary>
    static Vector128<ushort> Across(uint share)
    {
        ushort left = (ushort)(256 - share), right = (ushort)share;
        return Vector128.Create(left, left, left, left, right, right, right, right);
    }
}
