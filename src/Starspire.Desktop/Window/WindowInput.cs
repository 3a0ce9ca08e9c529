/*
 * Turns SDL's events into calls on Input, and tells SDL when text is wanted. Handle takes one
 * event at a time; mouse positions go through Pixel, and key presses through HandleKey, which
 * sorts pastes from the keys that KeyOf knows. FollowFocus goes the other way: it compares
 * Input.Focus with typingInto, the field it saw last.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>Reports the mouse as a finger and Escape as the back key.</summary>
sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// IsPaste looks for any shared bit, so either Ctrl or the GUI key will do.
    /// </summary>
    const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    TextInput? typingInto;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Move(Pixel(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.button == SDL_BUTTON_LEFT:
                Input.Press(Pixel(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.button == SDL_BUTTON_LEFT:
                Input.Release(Pixel(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes end up in one number: a turn to the right (x = 1) gives -1, the same
                // as y = -1.
                Input.Wheel(happening.wheel.y - happening.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.Leave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(happening.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(happening.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Keeps the system's input method on while a field has the keyboard, with its list beside the field.</summary>
    public void FollowFocus()
    {
        // SDL is called only when the focus changes, so the area below is the field's place at
        // that moment.
        if (typingInto == Input.Focus)
            return;
        typingInto = Input.Focus;
        if (typingInto == null)
        {
            SDL_StopTextInput(window);
            return;
        }
        // From the field's own space to the stage, to pixels, and back to the window's units,
        // which SDL expects: at a density of 2, pixel 300 becomes 150.
        var box = typingInto.Box.Transformed(typingInto.Object.WorldMatrix * Stage.ToPixels * Matrix3x2.CreateScale(1 / SDL_GetWindowPixelDensity(window)));
        var area = new SDL_Rect { x = (int)box.Min.X, y = (int)box.Min.Y, w = (int)box.Size.X, h = (int)box.Size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// A paste is tested for first. A held Back or Enter counts once, while a held Backspace or
    /// arrow goes on repeating.
    /// </summary>
    static void HandleKey(in SDL_KeyboardEvent press)
    {
        if (IsPaste(press))
            Input.Type(SDL_GetClipboardText() ?? "");
        else if (KeyOf(press.key) is { } key && !(press.repeat && key is Key.Back or Key.Enter))
            Input.PressKey(key);
    }

    static bool IsPaste(in SDL_KeyboardEvent press) =>
        (press.key == SDL_Keycode.SDLK_V && (press.mod & Command) != 0) || (press.key == SDL_Keycode.SDLK_INSERT && (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    /// <summary>
    /// SDL gives mouse positions in window units: at a density of 2, (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 Pixel(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
}
