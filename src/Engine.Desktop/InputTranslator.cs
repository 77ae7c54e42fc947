/*
 * Maps SDL's mouse, key and text events to engine input, and rectangles back to window
 * coordinates. SDL measures in window units from the top left, while the engine uses pixels from
 * the bottom left, so both directions scale by the pixel density and flip y against Screen.Height.
 * The density is read anew on each conversion, as it can change when the window moves to another
 * display.
 */
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Turns SDL's events into the engine's.</summary>
internal sealed unsafe class InputTranslator(SDL_Window* window)
{
    /// <summary>
    /// Null means that the engine has no use for the event, such as a right click or a key that
    /// ToKey leaves out. Typed characters arrive as text events, so ToKey needs only editing and
    /// shortcut keys. SDL gives -1 for a composition start that is not set, which becomes 0.
    /// </summary>
    public InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(ToScreen(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerDown(ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerUp(ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerLeft(),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new InputEvent.Wheel(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new(e.wheel.x, e.wheel.y)),
        SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is { } key =>
            new InputEvent.KeyDown(key, ToModifiers(e.key.mod), e.key.repeat),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.TextTyped(e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING =>
            new InputEvent.TextComposing(e.edit.GetText() ?? "", Math.Max(0, e.edit.start)),
        _ => null,
    };

    /// <summary>
    /// YMax is the upper edge here, and becomes the top in SDL's terms: with a height of 1440, a
    /// density of 2 and YMax 240, y is (1440 - 240) / 2 = 600.
    /// </summary>
    public SDL_Rect ToWindow(Rect pixels)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new SDL_Rect
        {
            x = (int)(pixels.X / density),
            y = (int)((Screen.Height - pixels.YMax) / density),
            w = (int)(pixels.Width / density),
            h = (int)(pixels.Height / density),
        };
    }

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // On macOS the Command key counts as Control, so shortcuts follow the system's habit.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & control) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    private Vector2 ToScreen(float x, float y)
    {
        // With a density of 2 and a height of 1440, a y of 100 becomes 1440 - 200 = 1240.
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Screen.Height - (y * density));
    }
}
