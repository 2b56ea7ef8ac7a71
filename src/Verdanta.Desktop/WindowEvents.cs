/*
 * Drains SDL's event queue and turns each event into a call on the game's input or lifecycle.
 * Deliver handles everything that is waiting, then brings the camera's screen size and the
 * window's text mode up to date. Pointer positions pass through Move, which converts them to
 * pixels, and keys pass through KeyOf, which drops those the game has no use for.
 */
using SDL;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>Passes what the player does to the window on to the game.</summary>
internal sealed unsafe class WindowEvents(Window window, Runtime runtime, Lifecycle lifecycle)
{
    private readonly ClickEchoes mEchoes = new();

    public void Deliver()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);
        // These follow the loop so that a resize or a change of WantsText caused by the events
        // above counts in the same call.
        runtime.Camera.ScreenSize = window.Size;
        window.TakesText = runtime.Input.WantsText;
    }

    private void Deliver(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                runtime.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                lifecycle.Pause();
                break;
            // Gaining focus also ends up here without a pause before it, so Resume can be called
            // several times in a row.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
            or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                lifecycle.Resume();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.button == SDL_BUTTON_LEFT:
                // Checked before anything else, so that an echo neither moves the pointer nor
                // presses.
                if (mEchoes.IsEcho(happened.button.timestamp, new(happened.button.x, happened.button.y)))
                    break;
                // The pointer moves first, so that the press lands where the click happened and
                // not at the last reported motion.
                Move(happened.button.x, happened.button.y);
                Log.Info($"Pressed at {happened.button.x:0}, {happened.button.y:0}.");
                runtime.Input.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == SDL_BUTTON_LEFT:
                if (mEchoes.IsEchoReleased(happened.button.timestamp, new(happened.button.x, happened.button.y)))
                    break;
                Move(happened.button.x, happened.button.y);
                runtime.Input.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                runtime.Input.Scroll(new(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                runtime.Input.Key(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                runtime.Input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL reports window coordinates, while the input gets pixels: at a density of 2, (100, 50)
    /// becomes (200, 100).
    /// </summary>
    private void Move(float x, float y) => runtime.Input.Move(new Vector2(x, y) * window.PixelDensity);

    /// <summary>
    /// Null makes the key-down case fail its guard, so the key is ignored; a plain V thus arrives
    /// only as text. Holding Escape counts once, whereas the other keys repeat.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent pressed) =>
        pressed.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !pressed.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_V when (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 =>
                Key.Paste,
            _ => null,
        };
}
