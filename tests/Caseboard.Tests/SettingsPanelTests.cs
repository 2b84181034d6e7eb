using Xunit;

namespace Caseboard.Tests;

/// The settings panel: each row moves its own volume in tenths, within silent and full, and keeps it.
[Collection(GameCollection.Name)]
public class SettingsPanelTests
{
    [Fact]
    public void Each_row_moves_only_its_own_volume_stops_at_the_ends_and_the_setting_survives_a_restart()
    {
        using var game = new Game();
        game.Press("OpenSettings");
        Assert.Equal(("80%", "80%"), (game.Host.Label("MusicValue"), game.Host.Label("EffectsValue")));

        for (int i = 0; i < 4; i++) game.Press("MusicUp");
        game.Press("EffectsDown");
        Assert.Equal(("100%", "70%"), (game.Host.Label("MusicValue"), game.Host.Label("EffectsValue")));
        Assert.Equal((1f, 0.7f), (PlayerSettings.Current.Music, PlayerSettings.Current.Effects));

        for (int i = 0; i < 12; i++) game.Press("EffectsDown");
        Assert.Equal("0%", game.Host.Label("EffectsValue"));
        Assert.Equal(0f, PlayerSettings.Current.Effects);
        game.Press("EffectsUp");

        game.Restart();
        Assert.Equal((1f, 0.1f), (PlayerSettings.Current.Music, PlayerSettings.Current.Effects));
        game.Press("OpenSettings");
        Assert.Equal(("100%", "10%"), (game.Host.Label("MusicValue"), game.Host.Label("EffectsValue")));
    }
}
