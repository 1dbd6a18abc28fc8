using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// What the mouse and keyboard showed after one poll: the pointer (y upward), whether the left
/// button and a pan button (right or middle) are down, wheel notches since the previous poll, the
/// game's keys pressed since then in the order they were pressed, the game's keys held down now, and
/// whether the window's height changed since then (which moves a y-upward pointer that stood still).
/// </summary>
internal readonly record struct InputSample(Vec2 Position, bool Left, bool Pan, float Wheel = 0f,
    IReadOnlyList<GameKey>? Presses = null, IReadOnlyCollection<GameKey>? Held = null, bool Resized = false);
