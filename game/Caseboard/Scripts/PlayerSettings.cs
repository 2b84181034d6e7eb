using System.Globalization;
using Caseboard.Engine;

namespace Caseboard;

/// The three sizes of the game's text.
public enum TextSize { Standard, Large, Largest }

/// What the player sets for sound, text and window, in settings.json of the data folder (not in saved progress).
public sealed class PlayerSettings
{
    public float Music { get; set; } = 0.8f;
    public float Effects { get; set; } = 0.8f;
    public bool Muted { get; set; }
    public TextSize TextSize { get; set; } = TextSize.Standard;
    public bool FullScreen { get; set; }

    /// How much larger than the standard size every text is drawn.
    public static float Scale(TextSize size) => size switch
    {
        TextSize.Large => 1.15f,
        TextSize.Largest => 1.3f,
        _ => 1f,
    };

    /// The settings of the running game, read from its data folder on first use.
    public static PlayerSettings Current => Platform.Services.Get(Load);

    private static string FilePath => Path.Combine(Platform.DataFolder, "settings.json");

    // Each field is read on its own: one the file holds in a form we cannot use falls back to its
    // default, and the others the player set are kept.
    private static PlayerSettings Load()
    {
        var s = new PlayerSettings();
        JsonValue root;
        try
        {
            if (!File.Exists(FilePath)) return s;
            root = JsonValue.Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Platform.Log.Error("settings.json could not be read (" + e.Message + "); the default sound settings are used.");
            return s;
        }
        if (root.Kind != JsonKind.Object)
        {
            Platform.Log.Error("settings.json holds no settings object; the default sound settings are used.");
            return s;
        }
        var defaulted = new List<string>();
        bool Read(string name, JsonKind[] kinds, out JsonValue v)
        {
            if (!root.TryGetProperty(name, out v)) return false;
            if (Array.IndexOf(kinds, v.Kind) >= 0) return true;
            defaulted.Add(name);
            return false;
        }
        JsonKind[] number = [JsonKind.Number], boolean = [JsonKind.True, JsonKind.False];
        float Volume(string name, float fallback)
        {
            if (!Read(name, number, out var v)) return fallback;
            if (v.TryGetDouble(out var d) && double.IsFinite(d)) return (float)Math.Clamp(d, 0, 1);
            defaulted.Add(name);
            return fallback;
        }
        s.Music = Volume(nameof(Music), s.Music);
        s.Effects = Volume(nameof(Effects), s.Effects);
        if (Read(nameof(Muted), boolean, out var mu)) s.Muted = mu.GetBoolean();
        if (Read(nameof(FullScreen), boolean, out var fs)) s.FullScreen = fs.GetBoolean();
        if (Read(nameof(TextSize), [JsonKind.String], out var ts))
        {
            if (Enum.TryParse<TextSize>(ts.GetString(), ignoreCase: true, out var size) && Enum.IsDefined(size) && !int.TryParse(ts.GetString(), out _)) s.TextSize = size;
            else defaulted.Add(nameof(TextSize));
        }
        if (defaulted.Count > 0)
            Platform.Log.Error("settings.json: " + string.Join(", ", defaulted) + " could not be read; the default is used for it, the other settings are kept.");
        return s;
    }

    public void Save()
    {
        try
        {
            var tmp = FilePath + ".tmp";
            File.WriteAllText(tmp, ToJson());
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Error("settings.json could not be written: " + e.Message);
        }
    }

    // The names and the layout the file has always had, so a file written by an earlier version reads the same.
    private string ToJson()
    {
        static string B(bool b) => b ? "true" : "false";
        return "{\n"
            + "  \"Music\": " + Music.ToString(CultureInfo.InvariantCulture) + ",\n"
            + "  \"Effects\": " + Effects.ToString(CultureInfo.InvariantCulture) + ",\n"
            + "  \"Muted\": " + B(Muted) + ",\n"
            + "  \"TextSize\": \"" + TextSize + "\",\n"
            + "  \"FullScreen\": " + B(FullScreen) + "\n"
            + "}";
    }

    public void Apply() => Platform.Music.SetVolumes(Music, Effects, Muted);

    /// The window and the type, applied when the game starts and whenever the player changes them.
    public void ApplyView()
    {
        Platform.Window.SetFullScreen(FullScreen);
        TextSizer.instance?.Apply(Scale(TextSize));
    }
}
