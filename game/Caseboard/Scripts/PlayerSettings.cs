using System.Text.Json;
using Caseboard.Engine;

namespace Caseboard;

/// What the player sets for sound, in settings.json of the data folder (not in saved progress).
public sealed class PlayerSettings
{
    public float Music { get; set; } = 0.8f;
    public float Effects { get; set; } = 0.8f;
    public bool Muted { get; set; }

    private static PlayerSettings? current;

    public static PlayerSettings Current => current ??= Load();

    public static void Reset() => current = null;

    private static string FilePath => Path.Combine(Platform.DataFolder, "settings.json");

    private static PlayerSettings Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                var s = JsonSerializer.Deserialize<PlayerSettings>(File.ReadAllText(FilePath)) ?? new PlayerSettings();
                s.Music = Math.Clamp(s.Music, 0, 1);
                s.Effects = Math.Clamp(s.Effects, 0, 1);
                return s;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Platform.Log.Error("settings.json could not be read (" + e.Message + "); the default sound settings are used.");
        }
        return new PlayerSettings();
    }

    public void Save()
    {
        try
        {
            var tmp = FilePath + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Error("settings.json could not be written: " + e.Message);
        }
    }

    public void Apply() => Platform.Music.SetVolumes(Music, Effects, Muted);
}
