using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// What the mouse and keyboard showed after one poll: the pointer (y upward), whether the left
/// button and a pan button (right or middle) are down, wheel notches and Escape presses since the
/// previous poll, and in a debug build the presses of the cheat key.
/// </summary>
internal readonly record struct InputSample(Vec2 Position, bool Left, bool Pan, float Wheel = 0f, int BackPresses = 0,
    int CheatPresses = 0);
