namespace Quorvel.Hosting;

/// <summary>
/// The keyboard's keys the game knows. Most are keys by their place on the keyboard, so they sit in
/// the same spot on every layout; <see cref="Plus"/>, <see cref="Minus"/> and
/// <see cref="QuestionMark"/> are characters as typed, whatever keys (Shift, AltGr) make them.
/// <see cref="Back"/> is Escape. What each one does is the game's, in one place.
/// </summary>
public enum GameKey
{
    Back,
    Cheat,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    F,
    V,
    LeftBracket,
    RightBracket,
    PageUp,
    PageDown,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Digit0,
    Plus,
    Minus,
    QuestionMark,
    F1,
    F11,
    Enter,
    Space,
}
