using Quorvel.Platform;

namespace Quorvel.Hosting;

/// <summary>
/// Plays wheel notches as a two-finger pinch. The frame driver plants the fingers it is given for
/// the rest of the frame's input and its tick, then lifts them and tells the pinch it is over.
/// </summary>
public interface IWheelPinch
{
    /// <summary>The two fingers that play this frame's notches so far, or null when the wheel does nothing now.</summary>
    IReadOnlyList<Touch>? Turn(Vec2 position, float notches);

    /// <summary>The planted fingers were lifted after the tick.</summary>
    void Lifted();
}
