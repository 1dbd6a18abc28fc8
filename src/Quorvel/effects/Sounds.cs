// The game's sounds: which it asks for is decided where the tile is judged; here, whether and how loud.
namespace Quorvel;

public partial class SceneManagement
{
    // The volume of each choice of the volume option.
    private static readonly float[] VolumeLevels = [0.25f, 0.5f, 0.75f, 1f];

    public bool sound_on = true;
    public int sound_volume_choice = 2;

    internal void apply_sound(bool on)
    {
        sound_on = on;
        set_sound_volume();
    }

    internal void apply_sound_volume(int choice)
    {
        sound_volume_choice = Math.Clamp(choice, 0, VolumeLevels.Length - 1);
        set_sound_volume();
    }

    private void set_sound_volume() => Player.SoundVolume = sound_on ? VolumeLevels[sound_volume_choice] : 0f;
}
