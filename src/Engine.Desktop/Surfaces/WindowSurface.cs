using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop.Surfaces;

/// <summary>A window, and the way in which a picture gets into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return (width, height);
        }
    }

    public abstract void Draw(Action<SKCanvas> paint);

    /// <summary>How many refreshes of the display each shown frame waits for, where the surface can wait at all.
    /// </summary>
    public virtual void WaitForRefreshes(int count)
    {
    }

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(WindowOptions options, SDL_WindowFlags flags) => SDL_CreateWindow(
        options.Title,
        options.Width,
        options.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
}
