using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

public class SettingsFileTests
{
    // What settings.json holds, and the music, effects and mute the game then uses (defaults 0.8, 0.8, false).
    [Theory]
    [InlineData("{ \"Music\": 0.25, \"Effects\": 0.5, \"Muted\": true }", 0.25f, 0.5f, true)]
    [InlineData("{ \"Music\": \"loud\", \"Effects\": 0.5, \"Muted\": true }", 0.8f, 0.5f, true)]
    [InlineData("{ \"Music\": 0.25, \"Effects\": null, \"Muted\": true }", 0.25f, 0.8f, true)]
    [InlineData("{ \"Music\": 0.25, \"Effects\": 0.5, \"Muted\": \"yes\" }", 0.25f, 0.5f, false)]
    [InlineData("{ \"Music\": 7, \"Effects\": -1, \"Muted\": false }", 1f, 0f, false)]
    [InlineData("{ \"Music\": 1e400, \"Effects\": 0.5 }", 0.8f, 0.5f, false)]
    [InlineData("{ \"Muted\": true }", 0.8f, 0.8f, true)]
    [InlineData("[0.25, 0.5]", 0.8f, 0.8f, false)]
    [InlineData("{ \"Music\": 0.25, ", 0.8f, 0.8f, false)]
    [InlineData("{ \"Music\": 0.25, \"TextSize\": \"Largest\", \"FullScreen\": true }", 0.25f, 0.8f, false, TextSize.Largest, true)]
    [InlineData("{ \"TextSize\": \"huge\", \"FullScreen\": \"yes\", \"Muted\": true }", 0.8f, 0.8f, true, TextSize.Standard, false)]
    [InlineData("{ \"TextSize\": \"1\", \"Effects\": 0.5 }", 0.8f, 0.5f, false, TextSize.Standard, false)]
    [InlineData("{ \"TextSize\": 2, \"FullScreen\": false }", 0.8f, 0.8f, false, TextSize.Standard, false)]
    public void Each_field_of_the_players_settings_is_kept_when_it_can_be_read_and_only_the_others_default(string json, float music, float effects, bool muted, TextSize size = TextSize.Standard, bool full = false)
    {
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), json);
            using (RunServices.Enter(new RunServices { DataFolder = dir, Log = new DebugLog(null, echo: false) }))
            {
                var s = PlayerSettings.Current;
                Assert.Equal((music, effects, muted, size, full), (s.Music, s.Effects, s.Muted, s.TextSize, s.FullScreen));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
