using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Desktop.Surfaces;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>The window, the clipboard and the sound device. <see cref="DesktopLoop"/> runs a game in it.</summary>
public sealed unsafe class DesktopHost : IHost, IDisposable
{
    private const int IdleMilliseconds = 100;

    private readonly WindowSurface surface;
    private readonly (int Width, int Height) minimumSize;

    /// <exception cref="DesktopException">There is no display, or no window can be opened on it.</exception>
    public DesktopHost(WindowOptions options)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        var capture = NativeErrorCapture.Begin();
        bool started;
        try
        {
            started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        }
        finally
        {
            capture.Dispose();
        }

        DriverNotes = capture.Text;

        // Without a display SDL falls back on drivers that show nothing.
        if (!started || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DesktopException("There is no display to open a window on.") { Details = DriverNotes };
        }

        surface = (options.PrefersOpenGl ? GlSurface.TryOpen(options) : null) as WindowSurface
            ?? BitmapSurface.Open(options);
        minimumSize = options.MinimumSize;
        SDL_SetWindowMinimumSize(surface.Window, minimumSize.Width, minimumSize.Height);
        Translator = new InputTranslator(surface.Window);
        AudioDevice = SdlAudioDevice.TryOpen();
    }

    /// <summary>The system's language; the invariant culture when the system reports none (as with "C").</summary>
    public static CultureInfo SystemLanguage => CultureInfo.CurrentUICulture;

    /// <summary>What the video drivers wrote to the standard error stream while they started, for the log.</summary>
    public string DriverNotes { get; }

    public bool UsesOpenGl => surface is GlSurface;

    public (int Width, int Height) PixelSize => surface.PixelSize;

    /// <summary>The bytes of textures and buffers that Skia keeps on the window's graphics context.</summary>
    public long GraphicsCacheBytes => (surface as GlSurface)?.CacheBytes ?? 0;

    public IAudioDevice? Audio => AudioDevice;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    internal InputTranslator Translator { get; }

    internal SdlAudioDevice? AudioDevice { get; }

    /// <summary>Paints a frame and shows it.</summary>
    public void Draw(Action<SKCanvas> paint) => surface.Draw(paint);

    /// <summary>How many refreshes of the display each frame shown waits for; 0 shows it as soon as it is drawn.
    /// </summary>
    public void WaitForRefreshes(int count) => surface.WaitForRefreshes(count);

    /// <summary>
    /// Keeps the window responsive, painting it a few times a second, until the task has ended. Its events stay
    /// queued.
    /// </summary>
    public void WaitFor(Task task, Action<SKCanvas> paint)
    {
        do
        {
            SDL_PumpEvents();
            Draw(paint);
        }
        while (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(IdleMilliseconds));
    }

    /// <summary>
    /// Gives the window back its least size after a resize below it: without a window manager, or with one that
    /// ignores the window's hints, nothing else would.
    /// </summary>
    public void KeepToMinimumSize()
    {
        int width;
        int height;
        if (SDL_GetWindowSize(surface.Window, &width, &height)
            && (width < minimumSize.Width || height < minimumSize.Height))
        {
            SDL_SetWindowSize(
                surface.Window, Math.Max(width, minimumSize.Width), Math.Max(height, minimumSize.Height));
        }
    }

    /// <summary>
    /// Shows a notice until the player closes the window, presses Escape or Enter, or clicks a point that
    /// <paramref name="closes"/> accepts, in pixels from the top left; or until the process is asked to end.
    /// </summary>
    public void ShowUntilClosed(Action<SKCanvas> paint, Func<SKPoint, bool> closes)
    {
        using var asked = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, asked));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, asked));
        while (!asked.IsCancellationRequested)
        {
            Draw(paint);
            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, IdleMilliseconds) && ClosesNotice(e, closes))
            {
                return;
            }
        }
    }

    public void SetIcon(SKImage icon)
    {
        var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var pixels = SDL_CreateSurface(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        icon.ReadPixels(info, pixels->pixels, pixels->pitch);
        SDL_SetWindowIcon(surface.Window, pixels);
        SDL_DestroySurface(pixels);
    }

    public void BeginTextInput(Rect caret)
    {
        var area = Translator.ToWindow(caret);
        SDL_SetTextInputArea(surface.Window, &area, 0);
        SDL_StartTextInput(surface.Window);
    }

    public void EndTextInput() => SDL_StopTextInput(surface.Window);

    /// <summary>Web links only: the system would run whatever else an address names.</summary>
    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && SDL_OpenURL(uri.AbsoluteUri);

    private static void Stop(PosixSignalContext signal, CancellationTokenSource asked)
    {
        signal.Cancel = true;
        asked.Cancel();
    }

    private bool ClosesNotice(in SDL_Event e, Func<SKPoint, bool> closes)
    {
        var density = SDL_GetWindowPixelDensity(surface.Window);
        return e.Type switch
        {
            SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED => true,
            SDL_EventType.SDL_EVENT_KEY_DOWN => e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_RETURN
                or SDL_Keycode.SDLK_KP_ENTER,
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => e.button.Button == SDLButton.SDL_BUTTON_LEFT
                && closes(new SKPoint(e.button.x * density, e.button.y * density)),
            _ => false,
        };
    }

    public void Dispose()
    {
        AudioDevice?.Dispose();
        surface.Dispose();
        SDL_Quit();
    }
}
