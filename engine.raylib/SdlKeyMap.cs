/*
 * Translates SDL's physical key numbers into the engine's KeyCode through one array indexed by
 * scancode. Build fills that array once, when the type is initialised, and ToEngine then only
 * reads it. A key is supported by adding it in Build; ToEngine needs no change.
 */
using SDL;

namespace Engine.Raylib;

// The engine's key for each physical key the window reports (by scancode, so the letters sit where a US
// keyboard has them whatever the layout), looked up without allocating.
internal static class SdlKeyMap
{
    /// <summary>
    /// Indexed by scancode number; slots that Build leaves unfilled hold default(KeyCode).
    /// </summary>
    private static readonly KeyCode[] byScancode = Build();

    /// <summary>
    /// The cast to uint turns a negative scancode into a huge number, so one comparison rejects
    /// both ends of the range: -1 becomes 4294967295 and gives None.
    /// </summary>
    public static KeyCode ToEngine(SDL_Scancode scancode) => (uint)scancode < (uint)byScancode.Length ? byScancode[(int)scancode] : KeyCode.None;

    private static KeyCode[] Build()
    {
        var map = new KeyCode[(int)SDL_Scancode.SDL_SCANCODE_COUNT];
        // A second Add for the same scancode silently replaces the first.
        void Add(SDL_Scancode s, KeyCode k) => map[(int)s] = k;
        Add(SDL_Scancode.SDL_SCANCODE_BACKSPACE, KeyCode.Backspace);
        Add(SDL_Scancode.SDL_SCANCODE_TAB, KeyCode.Tab);
        Add(SDL_Scancode.SDL_SCANCODE_RETURN, KeyCode.Return);
        Add(SDL_Scancode.SDL_SCANCODE_ESCAPE, KeyCode.Escape);
        Add(SDL_Scancode.SDL_SCANCODE_SPACE, KeyCode.Space);
        Add(SDL_Scancode.SDL_SCANCODE_DELETE, KeyCode.Delete);
        Add(SDL_Scancode.SDL_SCANCODE_INSERT, KeyCode.Insert);
        Add(SDL_Scancode.SDL_SCANCODE_HOME, KeyCode.Home);
        Add(SDL_Scancode.SDL_SCANCODE_END, KeyCode.End);
        Add(SDL_Scancode.SDL_SCANCODE_PAGEUP, KeyCode.PageUp);
        Add(SDL_Scancode.SDL_SCANCODE_PAGEDOWN, KeyCode.PageDown);
        Add(SDL_Scancode.SDL_SCANCODE_UP, KeyCode.UpArrow);
        Add(SDL_Scancode.SDL_SCANCODE_DOWN, KeyCode.DownArrow);
        Add(SDL_Scancode.SDL_SCANCODE_LEFT, KeyCode.LeftArrow);
        Add(SDL_Scancode.SDL_SCANCODE_RIGHT, KeyCode.RightArrow);
        Add(SDL_Scancode.SDL_SCANCODE_LSHIFT, KeyCode.LeftShift);
        Add(SDL_Scancode.SDL_SCANCODE_RSHIFT, KeyCode.RightShift);
        Add(SDL_Scancode.SDL_SCANCODE_LCTRL, KeyCode.LeftControl);
        Add(SDL_Scancode.SDL_SCANCODE_RCTRL, KeyCode.RightControl);
        Add(SDL_Scancode.SDL_SCANCODE_LALT, KeyCode.LeftAlt);
        Add(SDL_Scancode.SDL_SCANCODE_RALT, KeyCode.RightAlt);
        Add(SDL_Scancode.SDL_SCANCODE_GRAVE, KeyCode.BackQuote);
        Add(SDL_Scancode.SDL_SCANCODE_MINUS, KeyCode.Minus);
        Add(SDL_Scancode.SDL_SCANCODE_EQUALS, KeyCode.Equals);
        Add(SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, KeyCode.LeftBracket);
        Add(SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, KeyCode.RightBracket);
        Add(SDL_Scancode.SDL_SCANCODE_BACKSLASH, KeyCode.Backslash);
        Add(SDL_Scancode.SDL_SCANCODE_SEMICOLON, KeyCode.Semicolon);
        Add(SDL_Scancode.SDL_SCANCODE_APOSTROPHE, KeyCode.Quote);
        Add(SDL_Scancode.SDL_SCANCODE_COMMA, KeyCode.Comma);
        Add(SDL_Scancode.SDL_SCANCODE_PERIOD, KeyCode.Period);
        Add(SDL_Scancode.SDL_SCANCODE_SLASH, KeyCode.Slash);
        Add(SDL_Scancode.SDL_SCANCODE_KP_ENTER, KeyCode.KeypadEnter);
        Add(SDL_Scancode.SDL_SCANCODE_KP_PLUS, KeyCode.KeypadPlus);
        Add(SDL_Scancode.SDL_SCANCODE_KP_MINUS, KeyCode.KeypadMinus);
        // The scancodes run 1..9 then 0, for the number row and the keypad alike.
        Add(SDL_Scancode.SDL_SCANCODE_0, KeyCode.Alpha0);
        Add(SDL_Scancode.SDL_SCANCODE_KP_0, KeyCode.Keypad0);
        for (int i = 1; i <= 9; i++)
        {
            // Scancodes start at the digit 1 but key codes at 0, hence i - 1 against i: i = 9
            // pairs SDL_SCANCODE_9 with Alpha0 + 9. This needs the digits to be consecutive in
            // KeyCode.
            Add(SDL_Scancode.SDL_SCANCODE_1 + (i - 1), KeyCode.Alpha0 + i);
            Add(SDL_Scancode.SDL_SCANCODE_KP_1 + (i - 1), KeyCode.Keypad0 + i);
        }
        // Relies on both enums listing the letters in alphabetical order without gaps; i = 25 is
        // Z.
        for (int i = 0; i < 26; i++) Add(SDL_Scancode.SDL_SCANCODE_A + i, KeyCode.A + i);
        // Stops at F12 because SDL's scancodes for F13 and up do not follow on from F12; a longer
        // loop would map Print Screen next.
        for (int i = 0; i < 12; i++) Add(SDL_Scancode.SDL_SCANCODE_F1 + i, KeyCode.F1 + i);
        return map;
    }
}
