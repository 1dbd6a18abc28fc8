using Quorvel.Platform;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Plays the sounds the game asks for at the volume its settings give. Without an audio device (a
/// machine with no sound card, a virtual screen) the game stays silent and says so once in the log;
/// a missing sound file silences only that sound.
/// </summary>
internal sealed class SoundPlayer : IDisposable
{
    // A sound asked for again this soon after it started is not started over: a quick drag over
    // many right tiles would otherwise make a buzz of restarted pops.
    private const double Shortest = 0.045;

    private static readonly (GameSound sound, string file)[] Files =
    [
        (GameSound.RightTile, "right.wav"),
        (GameSound.WrongTile, "wrong.wav"),
        (GameSound.ColourDone, "colour-done.wav"),
        (GameSound.PictureDone, "picture-done.wav"),
    ];

    private readonly Dictionary<GameSound, Sound> loaded = [];
    private readonly Dictionary<GameSound, double> started = [];
    private readonly bool ready;
    private float volume = -1f;

    private SoundPlayer(bool ready) => this.ready = ready;

    public static SoundPlayer Open(string assetsRoot, GameLog log)
    {
        if (!MayHaveAudio())
        {
            log.Info("no audio device (no sound server and no sound card): the game plays without sound");
            return new SoundPlayer(false);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("no audio device: the game plays without sound");
            return new SoundPlayer(false);
        }
        var player = new SoundPlayer(true);
        foreach (var (sound, file) in Files)
        {
            string path = Path.Combine(assetsRoot, "ui", "sounds", file);
            if (!File.Exists(path))
            {
                log.Warning("missing sound " + LogText.Value(file) + "; that one stays silent");
                continue;
            }
            var loadedSound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(loadedSound))
            {
                player.loaded[sound] = loadedSound;
            }
            else
            {
                log.Warning("unreadable sound " + LogText.Value(file) + "; that one stays silent");
            }
        }
        return player;
    }

    /// <summary>
    /// False on a Linux machine with neither a sound server nor a sound card, where opening audio
    /// could only fail, after the sound library has filled the terminal with complaints about it.
    /// </summary>
    private static bool MayHaveAudio()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool server = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        if (server)
        {
            return true;
        }
        try
        {
            const string cards = "/proc/asound/cards";
            return File.Exists(cards) && File.ReadAllText(cards).Trim() is { Length: > 0 } text && !text.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Plays what the game asked for since the last frame.</summary>
    public void Play(PlayerServices player, double now)
    {
        var asked = player.TakeSounds();
        if (!ready)
        {
            return;
        }
        if (player.SoundVolume != volume)
        {
            volume = player.SoundVolume;
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
        // Nearly every frame asks for none, and then builds nothing.
        if (volume <= 0f || asked.Count == 0)
        {
            return;
        }
        foreach (var sound in asked.Distinct())
        {
            if (!loaded.TryGetValue(sound, out var s) || (started.TryGetValue(sound, out double at) && now - at < Shortest))
            {
                continue;
            }
            Raylib.PlaySound(s);
            started[sound] = now;
        }
    }

    public void Dispose()
    {
        foreach (var s in loaded.Values)
        {
            Raylib.UnloadSound(s);
        }
        loaded.Clear();
        if (ready)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
