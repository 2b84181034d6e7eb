/*
 * Plays the settings panel through its buttons and checks labels, live settings and what is left
 * after a restart. Each test boots the real game, opens the panel with OpenSettings, presses
 * buttons by name and then calls Restart, so that the last checks depend on what was saved.
 * Restart builds the game anew, which is why views are looked up again after it and the panel is
 * reopened.
 */
using Caseboard.Engine;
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

        // Two presses take the music from 0.8 to 1; the other two must change nothing.
        for (int i = 0; i < 4; i++) game.Press("MusicUp");
        game.Press("EffectsDown");
        Assert.Equal(("100%", "70%"), (game.Host.Label("MusicValue"), game.Host.Label("EffectsValue")));
        Assert.Equal((1f, 0.7f), (PlayerSettings.Current.Music, PlayerSettings.Current.Effects));

        // From 0.7, seven presses reach silence and five more push against the end. The exact 0
        // below shows that no rounding remainder is left.
        for (int i = 0; i < 12; i++) game.Press("EffectsDown");
        Assert.Equal("0%", game.Host.Label("EffectsValue"));
        Assert.Equal(0f, PlayerSettings.Current.Effects);
        // One step up from silence gives 0.1. Had the extra presses been counted below zero, it
        // would still be 0.
        game.Press("EffectsUp");

        game.Restart();
        Assert.Equal((1f, 0.1f), (PlayerSettings.Current.Music, PlayerSettings.Current.Effects));
        game.Press("OpenSettings");
        Assert.Equal(("100%", "10%"), (game.Host.Label("MusicValue"), game.Host.Label("EffectsValue")));
    }

    [Theory]
    [InlineData("TextStandard", 1f)]
    [InlineData("TextLarge", 1.15f)]
    [InlineData("TextLargest", 1.3f)]
    public void A_text_size_scales_every_label_of_the_game_and_comes_back_after_a_restart(string button, float scale)
    {
        using var game = new Game();
        var answer = game.View("Question0").Find("Text")!.GetComponent<TextLabel>()!;
        var title = game.View("Title").GetComponent<TextLabel>()!;
        // Taken before any button is pressed, at the standard scale of 1, so the expected sizes
        // below are simple multiples.
        float answerSize = answer.Size, titleSize = title.Size;
        game.Press("OpenSettings");
        // Starting from the largest size makes the other buttons prove that they scale from the
        // base size. Large after Largest must give 1.15 times the base, not 1.3 × 1.15 = 1.495
        // times.
        game.Press("TextLargest");
        game.Press(button);
        Assert.Equal(answerSize * scale, answer.Size, 3);
        Assert.Equal(titleSize * scale, title.Size, 3);
        // Picking the same size twice does not grow the text again.
        game.Press(button);
        Assert.Equal(answerSize * scale, answer.Size, 3);

        game.Restart();
        // Read from the instance that exists after the restart, so the scale must have come from
        // the saved settings.
        Assert.Equal(scale, TextSizer.instance!.Scale);
        Assert.Equal(answerSize * scale, game.View("Question0").Find("Text")!.GetComponent<TextLabel>()!.Size, 3);
        Assert.Contains("\"TextSize\"", File.ReadAllText(Path.Combine(game.Folder, "settings.json")));
    }

    [Fact]
    public void Full_screen_is_switched_from_the_panel_kept_and_asked_of_the_window_at_the_next_start()
    {
        using var game = new Game();
        Assert.False(Platform.Window.FullScreen);
        game.Press("OpenSettings");
        Assert.Equal("Off", game.View("FullScreen").Caption().Text);
        game.Press("FullScreen");
        Assert.True(Platform.Window.FullScreen);
        Assert.Equal("On", game.View("FullScreen").Caption().Text);

        game.Restart();
        Assert.True(Platform.Window.FullScreen);
        Assert.True(PlayerSettings.Current.FullScreen);
        // The window was switched back by its own key: the panel shows and keeps what the window does.
        Platform.Window.SetFullScreen(false);
        // Opening the panel is what brings the saved setting in line with the window; the restart
        // below then finds full screen off, although On was saved before.
        game.Press("OpenSettings");
        Assert.Equal("Off", game.View("FullScreen").Caption().Text);
        game.Restart();
        Assert.False(Platform.Window.FullScreen);
    }
}
