using System.Globalization;
using System.Numerics;
using Caseboard.Engine;

namespace Caseboard;

/// Typed preferences that a casual look at the save folder cannot read or edit. Single values
/// go into the PrefStore under a scrambled key as scrambled text, flushed on every save; dates,
/// objects and arrays go into files of their own, named by a scrambled form of the key.
/// Nothing is caught here: every failure reaches the caller. A damaged or foreign file fails its
/// read with InvalidDataException, or with the serializer's own MessagePackSerializationException,
/// EndOfStreamException or OverflowException when its bytes are not a value at all.
public static class EncryptPrefs
{
    private const int KeyStretch = 51;
    private const int FileKeyStretch = 31;
    private const string FileExtension = ".preffile";
    private static readonly char[] invalidFileNameChars = Path.GetInvalidFileNameChars();

    /// The running game's scrambler key, the shipped one unless the run was given its own.
    private static ScramblerKey Key => Platform.Services.Get(() => ScramblerKey.Load(ScramblerKey.ShippedPath));

    /// Gives the current run its own scrambler key instead of the shipped one.
    internal static void UseKey(ScramblerKey key) => Platform.Services.Set(key);

    private static PrefStore Store =>
        Platform.Prefs is { IsNull: false } store ? store : throw new InvalidOperationException("No preference store is open.");

    private static string DataFolder
    {
        get
        {
            var folder = Platform.DataFolder;
            if (string.IsNullOrEmpty(folder)) throw new InvalidOperationException("No data folder is set for preference files.");
            return folder;
        }
    }

    /// Lets SaveObject and SaveObjectArray store values of <typeparamref name="T"/>, written by
    /// its public members. Files name it by <paramref name="name"/> (its full name by default),
    /// so keep the name once values are saved.
    public static void RegisterSerializable<T>(string? name = null) => PrefsSerializer.Register<T>(name);

    // Single values, in the PrefStore.

    public static void SaveBool(string prefName, bool data) => SaveText(prefName, data ? "true" : "false");

    public static bool GetBool(string prefName) => ReadText(prefName) == "true";

    public static void SaveInt(string prefName, int data) => SaveText(prefName, data.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string prefName) =>
        ReadText(prefName) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;

    public static void IncrementInt(string prefName) => SaveInt(prefName, GetInt(prefName) + 1);

    public static void SaveFloat(string prefName, float data) => SaveText(prefName, data.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string prefName) =>
        ReadText(prefName) is { } text ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : 0f;

    public static void SaveDouble(string prefName, double data) => SaveText(prefName, data.ToString(CultureInfo.InvariantCulture));

    public static double GetDouble(string prefName) =>
        ReadText(prefName) is { } text ? double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : 0d;

    public static void SaveString(string prefName, string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SaveText(prefName, data);
    }

    public static string GetString(string prefName) => ReadText(prefName) ?? "";

    public static void SaveVector3(string prefName, Vector3 data)
    {
        // The vector text has no form for these, so such a save could never be read back.
        if (!float.IsFinite(data.X) || !float.IsFinite(data.Y) || !float.IsFinite(data.Z))
            throw new ArgumentException("A vector with an infinite or NaN component cannot be saved: " + data + ".", nameof(data));
        SaveText(prefName, string.Format(CultureInfo.InvariantCulture, "({0:F7}, {1:F7}, {2:F7})", data.X, data.Y, data.Z));
    }

    public static Vector3 GetVector3(string prefName) =>
        ReadText(prefName) is { } text ? ParseVector(text) : Vector3.Zero;

    // Files.

    public static void SaveDateTime(string prefName, DateTime date) => WriteFile(prefName, date);

    public static DateTime GetDateTime(string prefName) => ReadFile(prefName, out var value) switch
    {
        false => default,
        true when value is DateTime date => date,
        _ => throw WrongKind(prefName, value, "a date-time value"),
    };

    public static void SaveObject(string prefName, object? data) => WriteFile(prefName, data);

    /// The stored object, or null when nothing is stored.
    public static object? GetObject(string prefName) => ReadFile(prefName, out var value) ? value : null;

    public static void SaveBoolArray(string prefName, bool[]? bools) => WriteFile(prefName, new ArrayHelper(bools));
    public static bool[]? GetBoolArray(string prefName) => ReadArray(prefName)?.GetBools();

    public static void SaveIntArray(string prefName, int[]? ints) => WriteFile(prefName, new ArrayHelper(ints));
    public static int[]? GetIntArray(string prefName) => ReadArray(prefName)?.GetInts();

    public static void SaveFloatArray(string prefName, float[]? floats) => WriteFile(prefName, new ArrayHelper(floats));
    public static float[]? GetFloatArray(string prefName) => ReadArray(prefName)?.GetFloats();

    public static void SaveDoubleArray(string prefName, double[]? doubles) => WriteFile(prefName, new ArrayHelper(doubles));
    public static double[]? GetDoubleArray(string prefName) => ReadArray(prefName)?.GetDoubles();

    public static void SaveStringArray(string prefName, string[]? strings) => WriteFile(prefName, new ArrayHelper(strings));
    public static string[]? GetStringArray(string prefName) => ReadArray(prefName)?.GetStrings();

    public static void SaveDateTimeArray(string prefName, DateTime[]? times) => WriteFile(prefName, new ArrayHelper(times));
    public static DateTime[]? GetDateTimeArray(string prefName) => ReadArray(prefName)?.GetTimes();

    public static void SaveVector3Array(string prefName, Vector3[]? vectors3) => WriteFile(prefName, new ArrayHelper(vectors3));
    public static Vector3[]? GetVector3Array(string prefName) => ReadArray(prefName)?.GetVectors3();

    public static void SaveObjectArray(string prefName, object?[]? objects) => WriteFile(prefName, new ArrayHelper(objects));
    public static object?[]? GetObjectsArray(string prefName) => ReadArray(prefName)?.GetObjects();

    // The scrambler.

    /// The PrefStore key of a name. Never reversed, so it only has to be stable.
    internal static string EncryptKey(string key)
    {
        RefuseEmpty(key);
        int n = key.Length;
        return string.Create(n <= KeyStretch - 1 ? KeyStretch : n, (key, Key), static (units, s) =>
        {
            var (k, sk) = s;
            for (int i = 0; i < units.Length; i++)
            {
                int shift = (i & 1) == 0 ? sk.Offset1 + i : sk.Offset3 + i - sk.KeyOddMinus;
                units[i] = (char)unchecked(k[i % k.Length] + shift);
            }
        });
    }

    internal static string EncryptData(string data) => ShiftData(data, +1);

    internal static string DecryptData(string data) => ShiftData(data, -1);

    private static string ShiftData(string data, int sign)
    {
        return string.Create(data.Length, (data, sign, key: Key), static (units, s) =>
        {
            for (int i = 0; i < units.Length; i++)
            {
                int shift = (i & 1) == 0 ? s.key.Offset3 + i + s.key.ValueEvenPlus : s.key.Offset2 + i - s.key.ValueOddMinus;
                units[i] = (char)unchecked(s.data[i] + s.sign * shift);
            }
        });
    }

    /// The file name of a key, before its extension: stretched, evens then odds, each nudged.
    internal static string EncryptFileKey(string key)
    {
        RefuseEmpty(key);
        int n = key.Length;
        return string.Create(n <= FileKeyStretch - 1 ? FileKeyStretch : n, (key, Key.FileNameStep), static (units, s) =>
        {
            var (k, fileNameStep) = s;
            int evens = (units.Length + 1) / 2;
            for (int j = 0; j < units.Length; j++)
            {
                int from = j < evens ? 2 * j : 2 * (j - evens) + 1;
                int step = (j & 1) == 0 ? fileNameStep : -fileNameStep;
                units[j] = (char)unchecked(k[from % k.Length] + step);
            }
        });
    }

    private static void RefuseEmpty(string key)
    {
        ArgumentNullException.ThrowIfNull(key, "prefName");
        if (key.Length == 0) throw new ArgumentException("A preference needs a name; the empty name is refused.", "prefName");
    }

    private static void SaveText(string prefName, string text)
    {
        var key = EncryptKey(prefName);
        var prefs = Store;
        prefs.SetString(key, EncryptData(text));
        prefs.Flush();
    }

    // Null when nothing is stored: an empty text reads the same as a missing one.
    private static string? ReadText(string prefName)
    {
        var stored = Store.GetString(EncryptKey(prefName));
        return stored.Length == 0 ? null : DecryptData(stored);
    }

    private static Vector3 ParseVector(string text)
    {
        var pieces = text.Split(',');
        if (pieces.Length < 3) throw new FormatException("A stored vector needs three comma-separated components, this one has " + pieces.Length + ".");
        float Component(string piece)
        {
            var kept = string.Concat(piece.Where(c => c is (>= '0' and <= '9') or '-' or '.' or ' ')).Trim(' ');
            return float.Parse(kept, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return new Vector3(Component(pieces[0]), Component(pieces[1]), Component(pieces[2]));
    }

    // Files.

    /// The file of a name. A scrambled name that a file system cannot keep exactly is refused
    /// before anything is touched; otherwise two names could share a file, or one escape the folder.
    internal static string FilePath(string prefName)
    {
        var fileName = EncryptFileKey(prefName) + FileExtension;
        var folder = DataFolder;
        if (fileName is "." or "..") throw BadFileName(prefName, "is a folder reference");
        for (int i = 0; i < fileName.Length; i++)
        {
            char c = fileName[i];
            bool paired = char.IsHighSurrogate(c) ? i + 1 < fileName.Length && char.IsLowSurrogate(fileName[i + 1])
                : char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(fileName[i - 1]);
            if (c is '\0' or '/' or '\\' || Array.IndexOf(invalidFileNameChars, c) >= 0 || (char.IsSurrogate(c) && !paired))
                throw BadFileName(prefName, "holds U+" + ((int)c).ToString("X4") + " at position " + i);
        }
        var full = Path.GetFullPath(Path.Join(folder, fileName));
        var home = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (!string.Equals(Path.GetDirectoryName(full), home, StringComparison.Ordinal))
            throw BadFileName(prefName, "would leave the data folder");
        return full;
    }

    private static ArgumentException BadFileName(string prefName, string why) =>
        new("The preference \"" + prefName + "\" cannot be kept in a file: its file name " + why + ". Choose another name.", nameof(prefName));

    /// Serialises first, then writes a temporary file beside the target and moves it into place,
    /// so a failed save leaves the earlier file whole.
    private static void WriteFile(string prefName, object? payload)
    {
        var path = FilePath(prefName);
        var bytes = PrefsSerializer.Serialize(payload);
        var temp = Path.Join(Path.GetDirectoryName(path), ".~" + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes.Span);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static bool ReadFile(string prefName, out object? value)
    {
        var path = FilePath(prefName);
        if (!File.Exists(path))
        {
            value = null;
            return false;
        }
        value = PrefsSerializer.Deserialize(File.ReadAllBytes(path));
        return true;
    }

    private static ArrayHelper? ReadArray(string prefName) => ReadFile(prefName, out var value) switch
    {
        false => null,
        true when value is ArrayHelper helper => helper,
        _ => throw WrongKind(prefName, value, "an array"),
    };

    private static InvalidDataException WrongKind(string prefName, object? value, string wanted) =>
        new("The file of \"" + prefName + "\" holds " + (value == null ? "nothing" : "a " + value.GetType().Name) + ", not " + wanted + ".");
}
