/*
 * Drives the game one turn at a time: it empties SDL's event queue, then either runs a frame and
 * sleeps until the next is due or, while the runtime is paused, waits for an event. Signal
 * handlers only raise a flag that the loop reads. Once Run has started the clock, TakeElapsed
 * alone moves it on, so no stretch of time is counted twice.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Runs a game in the window until it quits, the window closes, or the process is asked to end.</summary>
public sealed unsafe class DesktopLoop(DesktopHost host, Runtime runtime, Action<SKCanvas> paint)
{
    /// <summary>A gap this long between two frames means that the machine slept.</summary>
    private const double SleepSeconds = 10;

    private const int MinimisedWaitMilliseconds = 250;

    /// <summary>
    /// Volatile because the signal handlers set it from another thread while the loop reads it.
    /// </summary>
    private volatile bool isClosing;
    private double lastFrame;
    private double nextFrame;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        var draw = () => host.Draw(paint);

        lastFrame = Uptime.Seconds;
        while (!isClosing && !runtime.IsQuitRequested)
        {
            HandleEvents();
            if (runtime.IsPaused)
            {
                // Given null, SDL leaves the event queued for HandleEvents. The timeout lets the
                // loop notice a signal, which queues nothing here.
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
            }
            else
            {
                RunFrame(draw);
                WaitForNextFrame();
            }
        }

        runtime.Quit();
    }

    private void Close(PosixSignalContext signal)
    {
        // Cancelling the default action keeps the process alive until the loop ends and
        // runtime.Quit has run.
        signal.Cancel = true;
        isClosing = true;
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    isClosing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Pause();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    Resume();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    host.KeepToMinimumSize();
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    runtime.ReportLowMemory();
                    break;
                case var _ when host.Translator.Translate(e) is { } input:
                    runtime.Input.Enqueue(input);
                    break;
            }
        }
    }

    private void RunFrame(Action draw)
    {
        // Resume takes the whole gap off the clock, so after an hour's sleep Tick gets almost
        // nothing instead of 3600 seconds.
        if (Uptime.Seconds - lastFrame > SleepSeconds)
        {
            Pause();
            Resume();
        }

        var (width, height) = host.PixelSize;
        runtime.Screen.Resize(width, height);
        host.WaitForRefreshes(runtime.VSyncCount);
        runtime.Tick(TakeElapsed(), draw);
    }

    private void WaitForNextFrame()
    {
        var now = Uptime.Seconds;
        // Counting from the last due time evens out frames: at 50 a second, due at 2.000 and now
        // 2.005, the next is due at 2.020. A late frame starts afresh from now, which also keeps
        // the delay from going negative.
        nextFrame = Math.Max(now, nextFrame + (1.0 / runtime.TargetFrameRate));
        SDL_DelayNS((ulong)((nextFrame - now) * 1e9));
    }

    private void Pause()
    {
        host.AudioDevice?.Pause();
        runtime.Pause();
    }

    private void Resume()
    {
        // A maximised window can be restored without ever having paused; taking the elapsed time
        // then would hide it from the next Tick.
        if (runtime.IsPaused)
        {
            host.AudioDevice?.Resume();
            runtime.Resume(TakeElapsed());
        }
    }

    private double TakeElapsed()
    {
        var before = lastFrame;
        lastFrame = Uptime.Seconds;
        return lastFrame - before;
    }
}
