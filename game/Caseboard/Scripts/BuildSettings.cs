using System.Text.Json;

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

    private static BuildSettings? current;

    /// The settings of this run; tests may replace them before the game boots.
    public static BuildSettings Current
    {
        get => current ??= Load(Path.Combine(AppContext.BaseDirectory, "Assets", "settings.json"));
        set => current = value;
    }

    public static BuildSettings Load(string path)
    {
        var s = new BuildSettings();
        if (!File.Exists(path)) return s;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        string Str(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        if (root.TryGetProperty("links", out var l))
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
        if (root.TryGetProperty("ads", out var a))
        {
            s.RewardedUnitId = Str(a, "rewardedUnitId");
            s.InterstitialUnitId = Str(a, "interstitialUnitId");
            if (a.TryGetProperty("loadSeconds", out var ls) && ls.ValueKind == JsonValueKind.Number) s.AdLoadSeconds = ls.GetSingle();
            if (a.TryGetProperty("failLoads", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False) s.AdsFailLoads = f.GetBoolean();
            if (a.TryGetProperty("debugConsole", out var d) && d.ValueKind is JsonValueKind.True or JsonValueKind.False) s.DebugConsole = d.GetBoolean();
        }
        return s;
    }
}
