using Quorvel.Hosting;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Reads the keyboard after a poll: the game's keys pressed since the last one, in order, and those
/// held down now. What each key does is the game's; here is only which key is which.
/// </summary>
internal static class KeyboardReader
{
    /// <summary>
    /// The keyboard's keys the game knows, by their place on the keyboard, and what each stands for.
    /// Raylib names keys after the places they have on a US keyboard, whatever the layout prints on them.
    /// </summary>
    private static readonly (KeyboardKey key, GameKey meaning)[] Keys =
    [
        (KeyboardKey.Escape, GameKey.Back),
        (KeyboardKey.Left, GameKey.Left),
        (KeyboardKey.Right, GameKey.Right),
        (KeyboardKey.Up, GameKey.Up),
        (KeyboardKey.Down, GameKey.Down),
        (KeyboardKey.W, GameKey.W),
        (KeyboardKey.A, GameKey.A),
        (KeyboardKey.S, GameKey.S),
        (KeyboardKey.D, GameKey.D),
        (KeyboardKey.F, GameKey.F),
        (KeyboardKey.V, GameKey.V),
        (KeyboardKey.LeftBracket, GameKey.LeftBracket),
        (KeyboardKey.RightBracket, GameKey.RightBracket),
        (KeyboardKey.PageUp, GameKey.PageUp),
        (KeyboardKey.PageDown, GameKey.PageDown),
        (KeyboardKey.One, GameKey.Digit1),
        (KeyboardKey.Two, GameKey.Digit2),
        (KeyboardKey.Three, GameKey.Digit3),
        (KeyboardKey.Four, GameKey.Digit4),
        (KeyboardKey.Five, GameKey.Digit5),
        (KeyboardKey.Six, GameKey.Digit6),
        (KeyboardKey.Seven, GameKey.Digit7),
        (KeyboardKey.Eight, GameKey.Digit8),
        (KeyboardKey.Nine, GameKey.Digit9),
        (KeyboardKey.Zero, GameKey.Digit0),
        (KeyboardKey.F1, GameKey.F1),
        (KeyboardKey.F11, GameKey.F11),
        (KeyboardKey.Enter, GameKey.Enter),
        (KeyboardKey.KpEnter, GameKey.Enter),
        (KeyboardKey.Space, GameKey.Space),
#if DEBUG
        // The development shortcut that reveals part of the board when testing by hand; release builds have no cheat key.
        (KeyboardKey.F9, GameKey.Cheat),
#endif
    ];

    /// <summary>Keys the game knows by the character they type, whichever keys (Shift, AltGr, the keypad) type it.</summary>
    internal static GameKey? KeyOfCharacter(int character) => character switch
    {
        '+' => GameKey.Plus,
        '-' => GameKey.Minus,
        '?' => GameKey.QuestionMark,
        _ => null,
    };

    /// <summary>The presses since the last poll (null when none) and the keys held now (null when none).</summary>
    public static (List<GameKey>? presses, List<GameKey>? held) Read()
    {
        List<GameKey>? presses = null;
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, meaning) in Keys)
            {
                if (pressed == (int)key)
                {
                    (presses ??= []).Add(meaning);
                }
            }
        }
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            if (KeyOfCharacter(typed) is { } meaning)
            {
                (presses ??= []).Add(meaning);
            }
        }
        List<GameKey>? held = null;
        foreach (var (key, meaning) in Keys)
        {
            if (Raylib.IsKeyDown(key) && !(held?.Contains(meaning) ?? false))
            {
                (held ??= []).Add(meaning);
            }
        }
        return (presses, held);
    }
}
