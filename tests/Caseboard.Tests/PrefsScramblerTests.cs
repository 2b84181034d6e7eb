/*
 * Pins down how EncryptPrefs turns names into store keys and file names, and texts into stored
 * values, by exact arithmetic under a known key set through UseRun. Single values go by EncryptKey
 * and arrays by EncryptFileKey, so two names can share a value and still have separate files.
 * Further tests check that an empty name is refused before anything is written, that the shipped
 * key is used when the run has none, and which settings ScramblerKey.Load rejects.
 */
using Xunit;

namespace Caseboard.Tests;

public class PrefsScramblerTests : PrefsTestBase
{
    /// <summary>
    /// A name is repeated until it fills 51 units for the store and 31 for a file; a longer name
    /// keeps its own length. So 32 units give 51 and 32, and 52 units give 52 for both.
    /// </summary>
    [Theory]
    [InlineData(1, 51, 31)]
    [InlineData(30, 51, 31)]
    [InlineData(31, 51, 31)]
    [InlineData(32, 51, 32)]
    [InlineData(50, 51, 50)]
    [InlineData(51, 51, 51)]
    [InlineData(52, 52, 52)]
    public void Keys_stretch_up_to_their_limit_and_no_further(int length, int storeKeyLength, int fileKeyLength)
    {
        var key = new string(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)).ToArray());
        Assert.Equal(storeKeyLength, EncryptPrefs.EncryptKey(key).Length);
        Assert.Equal(fileKeyLength, EncryptPrefs.EncryptFileKey(key).Length);
    }

    [Fact]
    public void The_sums_follow_the_key_unit_by_unit()
    {
        // Seven different numbers, so that a sum built from the wrong one gives a different
        // character.
        UseRun(new ScramblerKey(10, 20, 30, 1, 2, 3, 4));

        // Repeating "ab" puts 'a' on even units and 'b' on odd ones. Each unit gains its own
        // index, plus 10 when even, or plus 30 less 1 when odd: unit 49 is 'b' + 78.
        var storeKey = EncryptPrefs.EncryptKey("ab");
        Assert.Equal(51, storeKey.Length);
        Assert.Equal((char)('a' + 10 + 0), storeKey[0]);
        Assert.Equal((char)('b' + 30 + 1 - 1), storeKey[1]);
        Assert.Equal((char)('a' + 10 + 2), storeKey[2]);
        Assert.Equal((char)('b' + 30 + 49 - 1), storeKey[49]);
        Assert.Equal((char)('a' + 10 + 50), storeKey[50]);

        // Values take the offsets the other way round from names: 30 on even units and 20 on odd
        // ones. 'A' + 32, 'B' + 18 and 'C' + 34 make "aTe".
        Assert.Equal(new string([(char)('A' + 30 + 0 + 2), (char)('B' + 20 + 1 - 3), (char)('C' + 30 + 2 + 2)]),
            EncryptPrefs.EncryptData("ABC"));

        // "abc" stretched to 31 units, evens (16 of them) before odds, then nudged by 4.
        var fileKey = EncryptPrefs.EncryptFileKey("abc");
        // The sign of the nudge goes by the place in the result, not by the source unit: even
        // places gain 4, odd places lose it. Place 15 holds unit 30, an 'a' since 30 % 3 is 0, and
        // loses 4 although 30 is even.
        Assert.Equal(31, fileKey.Length);
        Assert.Equal((char)('a' + 4), fileKey[0]);   // unit 0
        Assert.Equal((char)('c' - 4), fileKey[1]);   // unit 2
        Assert.Equal((char)('b' + 4), fileKey[2]);   // unit 4
        Assert.Equal((char)('a' - 4), fileKey[15]);  // unit 30
        Assert.Equal((char)('b' + 4), fileKey[16]);  // unit 1
        Assert.Equal((char)('c' + 4), fileKey[30]);  // unit 29
    }

    [Fact]
    public void Sums_wrap_around_the_sixteen_bit_range()
    {
        UseRun(new ScramblerKey(10, 20, 30, 1, 2, 3, 4));
        // Unit 0 gains 30 + 0 + 2, so 65535 becomes 65567, which wraps to 31, or 0x1F.
        // Unscrambling must wrap back below zero.
        Assert.Equal("\u001F", EncryptPrefs.EncryptData("\uFFFF"));
        Assert.Equal("\uFFFF", EncryptPrefs.DecryptData("\u001F"));
    }

    /// <summary>
    /// Stretching repeats the name, so a name and its double fill up to the same units as long as
    /// the double fits the limit. Past it the double keeps its full length: 26 units stretch to 51
    /// but their double stays at 52, so the two can't match.
    /// </summary>
    public static TheoryData<string, bool, bool> DoubledKeys => new()
    {
        // key, doubled names the same value, doubled names the same file
        { "a", true, true },
        { "Node7", true, true },
        { new string('x', 14) + "y", true, true },      // 30 units doubled
        { new string('x', 15) + "y", true, false },     // 32 units doubled: past the file limit
        { new string('q', 24) + "z", true, false },     // 50 units doubled
        { new string('q', 25) + "z", false, false },    // 52 units doubled: past both limits
    };

    [Theory]
    [MemberData(nameof(DoubledKeys))]
    public void A_key_and_its_doubled_self_share_value_and_file_within_the_limits(string key, bool sameValue, bool sameFile)
    {
        var doubled = key + key;
        Assert.Equal(sameValue, EncryptPrefs.EncryptKey(key) == EncryptPrefs.EncryptKey(doubled));
        Assert.Equal(sameFile, EncryptPrefs.EncryptFileKey(key) == EncryptPrefs.EncryptFileKey(doubled));

        EncryptPrefs.SaveInt(key, 417);
        EncryptPrefs.SaveIntArray(key, [4, 1, 7]);
        // A missing int reads as 0 and a missing array as null, so these values tell a shared
        // entry from a separate one.
        Assert.Equal(sameValue ? 417 : 0, EncryptPrefs.GetInt(doubled));
        Assert.Equal(sameFile ? new[] { 4, 1, 7 } : null, EncryptPrefs.GetIntArray(doubled));
    }

    /// <summary>
    /// The calls are wrapped in delegates so that none runs while the table is built; the test
    /// invokes them one by one.
    /// </summary>
    public static TheoryData<string, Action> EveryOperation => new()
    {
        { "SaveBool", () => EncryptPrefs.SaveBool("", true) },
        { "GetBool", () => EncryptPrefs.GetBool("") },
        { "SaveInt", () => EncryptPrefs.SaveInt("", 1) },
        { "GetInt", () => EncryptPrefs.GetInt("") },
        { "IncrementInt", () => EncryptPrefs.IncrementInt("") },
        { "SaveFloat", () => EncryptPrefs.SaveFloat("", 1f) },
        { "GetFloat", () => EncryptPrefs.GetFloat("") },
        { "SaveDouble", () => EncryptPrefs.SaveDouble("", 1d) },
        { "GetDouble", () => EncryptPrefs.GetDouble("") },
        { "SaveString", () => EncryptPrefs.SaveString("", "x") },
        { "GetString", () => EncryptPrefs.GetString("") },
        { "SaveVector3", () => EncryptPrefs.SaveVector3("", System.Numerics.Vector3.One) },
        { "GetVector3", () => EncryptPrefs.GetVector3("") },
        { "SaveDateTime", () => EncryptPrefs.SaveDateTime("", DateTime.UnixEpoch) },
        { "GetDateTime", () => EncryptPrefs.GetDateTime("") },
        { "SaveObject", () => EncryptPrefs.SaveObject("", 1) },
        { "GetObject", () => EncryptPrefs.GetObject("") },
        { "SaveBoolArray", () => EncryptPrefs.SaveBoolArray("", [true]) },
        { "GetBoolArray", () => EncryptPrefs.GetBoolArray("") },
        { "SaveIntArray", () => EncryptPrefs.SaveIntArray("", [1]) },
        { "GetIntArray", () => EncryptPrefs.GetIntArray("") },
        { "SaveFloatArray", () => EncryptPrefs.SaveFloatArray("", [1f]) },
        { "GetFloatArray", () => EncryptPrefs.GetFloatArray("") },
        { "SaveDoubleArray", () => EncryptPrefs.SaveDoubleArray("", [1d]) },
        { "GetDoubleArray", () => EncryptPrefs.GetDoubleArray("") },
        { "SaveStringArray", () => EncryptPrefs.SaveStringArray("", ["x"]) },
        { "GetStringArray", () => EncryptPrefs.GetStringArray("") },
        { "SaveDateTimeArray", () => EncryptPrefs.SaveDateTimeArray("", [DateTime.UnixEpoch]) },
        { "GetDateTimeArray", () => EncryptPrefs.GetDateTimeArray("") },
        { "SaveVector3Array", () => EncryptPrefs.SaveVector3Array("", [System.Numerics.Vector3.One]) },
        { "GetVector3Array", () => EncryptPrefs.GetVector3Array("") },
        { "SaveObjectArray", () => EncryptPrefs.SaveObjectArray("", [1]) },
        { "GetObjectsArray", () => EncryptPrefs.GetObjectsArray("") },
    };

    [Theory]
    [MemberData(nameof(EveryOperation))]
    public void An_empty_name_is_refused_before_anything_is_written(string operation, Action call)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail here.
        var e = Assert.Throws<ArgumentException>(call);
        Assert.True(e.ParamName == "prefName", operation + " refused the wrong argument: " + e.Message);
        Assert.Equal(0, Store.PendingCount);
        Assert.Empty(StoreFiles());
    }

    [Fact]
    public void The_shipped_key_is_read_from_the_setting()
    {
        UseRun(null);
        var shipped = ScramblerKey.Load(ScramblerKey.ShippedPath);
        // If the two keys were equal, the read under the test key below would find the entry.
        Assert.NotEqual(TestKey, shipped);

        EncryptPrefs.SaveString("Shipped", "with the shipped key");
        Assert.Equal("with the shipped key", EncryptPrefs.GetString("Shipped"));
        // Under the test key the same name is another entry altogether.
        UseRun(TestKey);
        Assert.Equal("", EncryptPrefs.GetString("Shipped"));
        UseRun(shipped);
        Assert.Equal("with the shipped key", EncryptPrefs.GetString("Shipped"));
    }

    /// <summary>
    /// In turn: an array in place of an object, a missing fileNameStep, a number written as a
    /// string, and a fraction where a whole number is needed.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"offset1\": 1, \"offset2\": 2, \"offset3\": 3, \"keyOddMinus\": 1, \"valueEvenPlus\": 1, \"valueOddMinus\": 1}")]
    [InlineData("{\"offset1\": 1, \"offset2\": 2, \"offset3\": 3, \"keyOddMinus\": 1, \"valueEvenPlus\": 1, \"valueOddMinus\": 1, \"fileNameStep\": \"2\"}")]
    [InlineData("{\"offset1\": 1.5, \"offset2\": 2, \"offset3\": 3, \"keyOddMinus\": 1, \"valueEvenPlus\": 1, \"valueOddMinus\": 1, \"fileNameStep\": 2}")]
    public void A_setting_without_every_number_is_refused(string json)
    {
        var path = Path.Combine(Folder, "scrambler.json");
        File.WriteAllText(path, json);
        Assert.Throws<InvalidDataException>(() => ScramblerKey.Load(path));
    }
}
