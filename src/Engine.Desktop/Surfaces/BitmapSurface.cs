/*
 * Paints each frame with Skia into memory of its own, then converts the pixels into the window's
 * surface and shows them. The Skia surface is kept between frames and replaced only when the
 * window's size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop.Surfaces;

/// <summary>Draws on the processor, for a machine without OpenGL.</summary>
internal sealed unsafe class BitmapSurface(SDL_Window* window) : WindowSurface(window)
{
    private SKSurface? surface;
    private SKSizeI size;

    public static BitmapSurface Open(WindowOptions options)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = CreateWindow(options, 0);
        return window is null
            ? throw new DesktopException($"The window could not be opened: {SDL_GetError()}")
            : new BitmapSurface(window);
    }

    public override void Draw(Action<SKCanvas> paint)
    {
        // Fetched for each frame, because a resize makes the earlier pointer invalid. When there
        // is none, the frame is skipped and paint is not called.
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null)
        {
            return;
        }

        if (surface is null || size != new SKSizeI(screen->w, screen->h))
        {
            surface?.Dispose();
            size = new SKSizeI(screen->w, screen->h);
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888));
        }

        paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        // Skia's BGRA bytes read as XRGB in a little-endian integer, so alpha is ignored; the
        // target format is whatever the window has.
        SDL_ConvertPixels(
            size.Width, size.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        surface?.Dispose();
        base.Dispose();
    }
}
