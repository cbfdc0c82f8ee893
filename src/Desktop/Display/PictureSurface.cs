namespace FalseFloor.Desktop;

/// <summary>Shows SDL the pixels of a texture without copying them. They are native memory, which never moves.</summary>
readonly unsafe ref struct PictureSurface
{
    const int BytesPerPixel = 4;

    public PictureSurface(RenderTexture picture, SDL_PixelFormat format)
    {
        fixed (byte* pixels = picture.Pixels)
            Handle = SDL_CreateSurfaceFrom(picture.Size.X, picture.Size.Y, format, (nint)pixels, picture.Size.X * BytesPerPixel);
    }

    public SDL_Surface* Handle { get; }

    public void Dispose() => SDL_DestroySurface(Handle);
}
