using Caseboard.Engine;

namespace Caseboard;

/// Settings of the build: outbound addresses and the advertising account, read once from Assets/settings.json.
public sealed class BuildSettings
{
    public string Facebook = "", Twitter = "", Discord = "", Youtube = "", Merch = "";
    public string StoreWebPage = "", FirstGamePackage = "", ThisGamePackage = "", ThirdGamePackage = "";
    public string RewardedUnitId = "", InterstitialUnitId = "";
    public float AdLoadSeconds = 1.5f;
    public bool AdsFailLoads;
    public bool DebugConsole;

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "settings.json");

    /// The settings of the running game: those the game was started with, else the shipped file's.
    public static BuildSettings Current => Platform.Services.Get(() => Load(ShippedPath));

    /// Reads the settings of the build. A missing, unreadable or misshapen file is a broken
    /// installation: it throws <see cref="InvalidDataException"/> naming the file and the fault,
    /// so the game stops at once with that message instead of waiting on a scene that cannot load.
    public static BuildSettings Load(string path)
    {
        var s = new BuildSettings();
        JsonValue root;
        try { root = JsonValue.Parse(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException("The game's settings file " + path + " is missing.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException("The game's settings file " + path + " cannot be read: " + e.Message);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException("The game's settings file " + path + " is damaged: " + e.Message);
        }
        InvalidDataException Bad(string what) => new("The game's settings file " + path + " is damaged: " + what + ".");
        if (root.Kind != JsonKind.Object) throw Bad("it holds no settings object");
        JsonValue? Section(string name)
        {
            if (!root.TryGetProperty(name, out var v)) return null;
            if (v.Kind != JsonKind.Object) throw Bad("\"" + name + "\" is not an object");
            return v;
        }
        string Str(JsonValue e, string name)
        {
            if (!e.TryGetProperty(name, out var v)) return "";
            if (v.Kind != JsonKind.String) throw Bad("\"" + name + "\" is not a text");
            return v.GetString();
        }
        bool Bool(JsonValue e, string name)
        {
            if (!e.TryGetProperty(name, out var v)) return false;
            if (v.Kind is not (JsonKind.True or JsonKind.False)) throw Bad("\"" + name + "\" is not true or false");
            return v.GetBoolean();
        }
        if (Section("links") is JsonValue l)
        {
            s.Facebook = Str(l, "facebook");
            s.Twitter = Str(l, "twitter");
            s.Discord = Str(l, "discord");
            s.Youtube = Str(l, "youtube");
            s.Merch = Str(l, "merch");
            s.StoreWebPage = Str(l, "storeWebPage");
            s.FirstGamePackage = Str(l, "firstGamePackage");
            s.ThisGamePackage = Str(l, "thisGamePackage");
            s.ThirdGamePackage = Str(l, "thirdGamePackage");
        }
        if (Section("ads") is JsonValue a)
        {
            s.RewardedUnitId = Str(a, "rewardedUnitId");
            s.InterstitialUnitId = Str(a, "interstitialUnitId");
            if (a.TryGetProperty("loadSeconds", out var ls))
            {
                if (ls.Kind != JsonKind.Number || !ls.TryGetDouble(out var secs) || !double.IsFinite(secs) || secs > float.MaxValue || secs < 0)
                    throw Bad("\"loadSeconds\" is not a number of seconds");
                s.AdLoadSeconds = (float)secs;
            }
            s.AdsFailLoads = Bool(a, "failLoads");
            s.DebugConsole = Bool(a, "debugConsole");
        }
        return s;
    }
}
