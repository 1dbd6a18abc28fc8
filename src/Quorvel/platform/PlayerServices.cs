using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Platform;

/// <summary>
/// What the player tells the game each frame (time, screen, touches, pointer) and what the game
/// asks of it (frame rate, quit, upper-casing, the log). The host fills the readings before each
/// frame; the game only reads them.
/// </summary>
public sealed class PlayerServices
{
    public PlayerServices(GameLog log) => Log = log;

    public GameLog Log { get; }

    /// <summary>App time in seconds at the start of the current frame.</summary>
    public float Time { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The fingers on the screen this frame; only the frame driver puts them there.</summary>
    public IReadOnlyList<Touch> Touches { get; internal set; } = [];
    public int TouchCount => Touches.Count;

    /// <summary>The pointer's last position in screen pixels, y upward from the lower-left corner.</summary>
    public Vec2 PointerPosition { get; set; }

    /// <summary>Frames per second the game asks for; 0 until it asks.</summary>
    public int TargetFrameRate { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Set by the host when no font with every letter could be loaded and its built-in one draws the text.</summary>
    public bool TextFontMissing { get; set; }

    public void Quit() => QuitRequested = true;

    private readonly List<GameSound> sounds = [];

    /// <summary>How loud the game's sounds are, 0 (silent) to 1; the game sets it from its settings.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>Asks for a sound; a host with no way to play one simply never takes it.</summary>
    public void PlaySound(GameSound sound)
    {
        // A host that plays nothing must not let them pile up over a long game.
        if (sounds.Count < 16)
        {
            sounds.Add(sound);
        }
    }

    /// <summary>The host's side of <see cref="PlaySound"/>: the sounds asked for since it last took them.</summary>
    public IReadOnlyList<GameSound> TakeSounds()
    {
        var taken = sounds.ToArray();
        sounds.Clear();
        return taken;
    }

    /// <summary>True from the game's request to toggle full screen until the host takes it.</summary>
    public bool FullScreenToggleRequested { get; private set; }

    public void ToggleFullScreen() => FullScreenToggleRequested = true;

    /// <summary>The host's side of <see cref="ToggleFullScreen"/>: true once per request.</summary>
    public bool TakeFullScreenToggle()
    {
        bool requested = FullScreenToggleRequested;
        FullScreenToggleRequested = false;
        return requested;
    }

    /// <summary>True from the game's word that much it held is no longer needed (a picture was left) until the host takes it.</summary>
    public bool MemoryReleaseRequested { get; private set; }

    /// <summary>Tells the host that now is a good moment to hand unused memory back to the system.</summary>
    public void ReleaseUnusedMemory() => MemoryReleaseRequested = true;

    /// <summary>The host's side of <see cref="ReleaseUnusedMemory"/>: true once per request.</summary>
    public bool TakeMemoryRelease()
    {
        bool requested = MemoryReleaseRequested;
        MemoryReleaseRequested = false;
        return requested;
    }

    /// <summary>Invariant upper-casing; covers accented Latin and Cyrillic.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "A service of the player the game runs on, called through it like the others.")]
    public string ToUpper(string text) => text.ToUpperInvariant();
}
