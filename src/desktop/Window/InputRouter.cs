/*
 * Takes one SDL event at a time and passes it to the current stage, the window or the runtime;
 * events without a case are dropped. Pointer positions are mapped to stage coordinates first. A
 * key press becomes either a named key or a bare letter, while typed and composed text comes in
 * events of its own. SDL sends those only while text input is on, which FollowFocus decides from
 * the stage's focus; in here, only a left press calls it.
 */
using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// Turns the window's events into the stage's input, and runs text input while a field has the focus.
/// </summary>
internal sealed unsafe class InputRouter(Runtime runtime, GameWindow window)
{
    private const SDL_Keymod CommandKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>
    /// Read anew on each use, so that input follows a change of the current stage.
    /// </summary>
    private static Stage Stage => Stage.Current;

    public void Handle(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Stage.PointerMove(window.ToStage(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Stage.PointerDown(window.ToStage(happening.button.x, happening.button.y));
                // Comes after the press has reached the stage, since that may move the focus which
                // this reads.
                FollowFocus();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Stage.PointerUp(window.ToStage(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Stage.Wheel(window.ToStage(happening.wheel.mouse_x, happening.wheel.mouse_y), happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Stage.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(happening.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Stage.TypeText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Stage.Compose(happening.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                // Both events share this case: minimizing passes true, restoring false.
                runtime.SetPaused(happening.Type is SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    /// <summary>Switches the input method on or off, and tells it where to put its candidates.</summary>
    public void FollowFocus()
    {
        var isOn = (bool)SDL_TextInputActive(window.Handle);
        if (Stage.Focus is not { } field)
        {
            if (isOn)
            {
                SDL_StopTextInput(window.Handle);
            }

            return;
        }

        // The opposite mapping to the pointer's: the field's box goes from stage to window
        // coordinates, and the casts below cut off fractions, 10.7 becoming 10.
        var box = window.StageToWindow.MapRect(field.StageBox);
        var area = new SDL_Rect { x = (int)box.Left, y = (int)box.Top, w = (int)box.Width, h = (int)box.Height };
        // Set even when input is already on, so that the area follows a change to another field,
        // and before starting, so that input begins with it.
        SDL_SetTextInputArea(window.Handle, &area, 0);
        if (!isOn)
        {
            SDL_StartTextInput(window.Handle);
        }
    }

    private static void Press(SDL_KeyboardEvent press)
    {
        var command = (press.mod & CommandKeys) != 0;
        var meaning = KeyOf(press.key, command);

        // Held a little too long, these would close the screen behind as well, or send a text twice.
        if (press.repeat && meaning is Key.Escape or Key.Enter)
        {
            // Other named keys do repeat, so a held Backspace goes on deleting.
            return;
        }

        if (meaning is { } key)
        {
            Stage.PressKey(key, shift: (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        }
        else if (press.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z && !command && !press.repeat)
        {
            // SDL's letter codes are the lower-case characters, so Shift+A gives 'a' here. While a
            // field has the focus, the same press may also arrive as text.
            Stage.PressLetter((char)press.key);
        }
    }

    /// <summary>
    /// The letters count only with Ctrl or GUI held: Ctrl+C gives Copy, but a plain C gives null
    /// and goes on as a letter. Ctrl+B gives null too, and Press then drops it.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code, bool command) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A when command => Key.SelectAll,
        SDL_Keycode.SDLK_C when command => Key.Copy,
        SDL_Keycode.SDLK_X when command => Key.Cut,
        SDL_Keycode.SDLK_V when command => Key.Paste,
        _ => null,
    };
}
