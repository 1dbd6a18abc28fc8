/*
 * Checks the sounds at the player's services: TakeSounds hands over what was asked for since the
 * last call and empties the list, so each assertion sees just the taps made before it. The second
 * test sets volume and mute in the settings, reads the resulting loudness, and reads it again from
 * a second player on the same data folder.
 */
using Quorvel.Hosting;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Effects;

/// <summary>Which sound the game asks for as tiles are painted, and how loud its settings make them.</summary>
public sealed class SoundTests
{
    [Fact]
    public void Right_wrong_finished_colour_and_finished_picture_each_sound_once_and_a_repeated_mistake_stays_quiet()
    {
        using var player = new HeadlessPlayer().Launch();
        // Colour 0 at the top left and bottom right, colour 1 at the other two.
        player.OpenBoard(["01", "10"]);
        var p = player.Player;
        // Drops whatever opening the board has asked for.
        p.TakeSounds();

        player.SelectColour(0);
        // y counts from the bottom row, so (1, 1) is the top right tile, which wants colour 1.
        player.Tap(1, 1);
        Assert.Equal([GameSound.WrongTile], p.TakeSounds());
        player.Tap(1, 1);
        Assert.Empty(p.TakeSounds());
        player.Tap(0, 1);
        Assert.Equal([GameSound.RightTile], p.TakeSounds());
        player.Tap(1, 0);
        Assert.Equal([GameSound.ColourDone], p.TakeSounds());

        player.SelectColour(1);
        player.Tap(1, 1);
        Assert.Equal([GameSound.RightTile], p.TakeSounds());
        player.Tap(0, 0);
        // This tile also finishes colour 1, yet the picture's sound comes alone.
        Assert.Equal([GameSound.PictureDone], p.TakeSounds());
    }

    [Theory]
    [InlineData(null, null, 0.75f)]
    [InlineData(1, 0, 0.25f)]
    [InlineData(1, 3, 1f)]
    [InlineData(0, 3, 0f)]
    public void Mute_and_volume_set_how_loud_the_sounds_are_and_are_kept_for_the_next_start(int? sound, int? volume, float expected)
    {
        using var player = new HeadlessPlayer().Launch();
        if (sound is int s)
        {
            player.OpenSettings();
            player.ChooseSetting(SettingTable.SoundVolume, volume!.Value);
            player.ChooseSetting(SettingTable.Sound, s);
        }
        Assert.Equal(expected, player.Player.SoundVolume);

        // The first player is still open here, so the settings must have been stored when chosen,
        // not on its disposal.
        using var again = new HeadlessPlayer(player.DataFolder).Launch();
        Assert.Equal(expected, again.Player.SoundVolume);
    }
}
