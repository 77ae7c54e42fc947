using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop.Surfaces;

internal sealed unsafe class GlSurface : WindowSurface
{
    private const int StencilBits = 8;

    /// <summary>
    /// Skia keeps uploaded textures after the game has let them go, up to 256 MB unless told otherwise. Through a
    /// software renderer that is the process's own memory. A scene's pictures, at the size a window of 1280 x 720
    /// shows them, take a few megabytes, so this holds those of the scenes around the one on screen; older ones are
    /// uploaded again when they come back.
    /// </summary>
    private const long CacheLimit = 32L << 20;

    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int refreshes;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context, int refreshes)
        : base(window)
    {
        this.glContext = glContext;
        this.context = context;
        this.refreshes = refreshes;
    }

    /// <summary>Null where OpenGL does not work.</summary>
    public static GlSurface? TryOpen(WindowOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = CreateWindow(options, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var glContext = window is null ? null : SDL_GL_CreateContext(window);
        if (glContext != null && GRGlInterface.Create(FindFunction) is { } gl && GRContext.CreateGl(gl) is { } context)
        {
            var refreshes = options.WaitsForDisplay ? 1 : 0;
            SDL_GL_SetSwapInterval(refreshes);
            context.SetResourceCacheLimit(CacheLimit);
            return new GlSurface(window, glContext, context, refreshes);
        }

        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        return null;
    }

    public long CacheBytes
    {
        get
        {
            context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public override void WaitForRefreshes(int count)
    {
        if (count != refreshes)
        {
            SDL_GL_SetSwapInterval(count);
            refreshes = count;
        }
    }

    public override void Draw(Action<SKCanvas> paint)
    {
        var (width, height) = PixelSize;
        if (surface is null || target?.Width != width || target.Height != height)
        {
            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        paint(surface.Canvas);
        context.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        ReleaseSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
        base.Dispose();
    }

    // GLX hands out an address for any name, and Skia would call the EGL ones that it was given.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
