/*
 * Pins down how PlayerSettings reads and writes settings.json in the data folder of the current
 * run. Each test makes a folder of its own, enters a RunServices that points there, goes through
 * PlayerSettings.Current or Save, and deletes the folder in a finally block, even after a failed
 * assertion. The first test feeds in hand-written JSON, good and bad; the second saves, compares
 * the text with the framework serializer's output and reads it back under fresh services.
 */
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
        // The Guid keeps rows and parallel test classes out of each other's folders.
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), json);
            // The services must be entered before PlayerSettings.Current is touched, because the
            // folder it reads from is that of the current run.
            using (RunServices.Enter(new RunServices { DataFolder = dir, Log = new DebugLog(null, echo: false) }))
            {
                var s = PlayerSettings.Current;
                // Numbers out of range are clamped, so 7 gives 1 and -1 gives 0, but 1e400 is
                // beyond a float and falls back to 0.8 instead of full volume. A text size counts
                // only when written as a name: "1" is refused, though .NET's own enum parsing
                // would take it.
                Assert.Equal((music, effects, muted, size, full), (s.Music, s.Effects, s.Muted, s.TextSize, s.FullScreen));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // A file the game saves reads back as it was saved, and has the names and layout of the files
    // earlier versions wrote with the framework's serializer, so neither side misreads the other.
    [Theory]
    [InlineData(0.8f, 0.8f, false, TextSize.Standard, false)]
    [InlineData(0.1f, 1f, true, TextSize.Largest, true)]
    [InlineData(0f, 0.33333334f, false, TextSize.Large, true)]
    public void Saved_settings_read_back_the_same_and_in_the_format_of_earlier_versions(float music, float effects, bool muted, TextSize size, bool full)
    {
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var saved = new PlayerSettings { Music = music, Effects = effects, Muted = muted, TextSize = size, FullScreen = full };
            // The scope ends right after Save, so the later read runs under other services and has
            // to get its values from the file.
            using (RunServices.Enter(new RunServices { DataFolder = dir, Log = new DebugLog(null, echo: false) }))
                saved.Save();
            // The framework's defaults fix the format here: property names as declared, in
            // declaration order, indented, with enums as names. Adding or reordering a public
            // property of PlayerSettings changes this text, and Save must follow.
            var earlier = System.Text.Json.JsonSerializer.Serialize(saved, new System.Text.Json.JsonSerializerOptions
            {
                WriteIndented = true,
                Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
            });
            Assert.Equal(earlier, File.ReadAllText(Path.Combine(dir, "settings.json")));
            using (RunServices.Enter(new RunServices { DataFolder = dir, Log = new DebugLog(null, echo: false) }))
            {
                var s = PlayerSettings.Current;
                // The floats are compared exactly, so 0.33333334 passes only if the file holds
                // enough digits to restore the same value.
                Assert.Equal((music, effects, muted, size, full), (s.Music, s.Effects, s.Muted, s.TextSize, s.FullScreen));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
