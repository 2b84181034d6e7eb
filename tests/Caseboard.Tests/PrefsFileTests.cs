/*
 * Exercises the preferences that EncryptPrefs keeps in files of their own, through the store and
 * temporary folder that PrefsTestBase makes current for each test. Values are saved and read back,
 * some after a restart, and must return with their exact types. The refusal tests write files by
 * hand with Pack, or spoil saved ones, and expect InvalidDataException from the read. Values or
 * names that cannot be saved must raise ArgumentException and leave the folder as it was.
 */
using System.Buffers;
using System.Numerics;
using MessagePack;
using Xunit;

namespace Caseboard.Tests;

public class PrefsFileTests : PrefsTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so registering the same type again under the same
    /// name has to be accepted.
    /// </summary>
    public PrefsFileTests() => EncryptPrefs.RegisterSerializable<PrefsCaseNote>("CaseNote");

    /// <summary>
    /// The writer is a ref struct that carries its own position, so it is passed by reference. A
    /// copy would advance without the caller's writer knowing.
    /// </summary>
    internal delegate void Build(ref MessagePackWriter writer);

    internal static byte[] Pack(Build build)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        build(ref writer);
        // Without the flush, the last bytes written may not have reached the buffer yet.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    [Fact]
    public void Every_array_kind_comes_back_after_a_restart()
    {
        // Covers all three kinds: the minimum and maximum are Unspecified, the third is Local and
        // the last is Utc.
        var times = new[] { DateTime.MinValue, DateTime.MaxValue, new DateTime(1947, 3, 1, 23, 15, 0, DateTimeKind.Local), DateTime.UtcNow };
        EncryptPrefs.SaveBoolArray("Bools", [true, false, true]);
        EncryptPrefs.SaveIntArray("Ints", [int.MinValue, -1, 0, int.MaxValue]);
        EncryptPrefs.SaveFloatArray("Floats", [0.1f, float.NaN, -0f, float.MaxValue]);
        EncryptPrefs.SaveDoubleArray("Doubles", [1.0 / 3, double.Epsilon]);
        // Lone surrogates have no valid UTF-8 form, so an ordinary UTF-8 round trip would replace
        // them. The strings must come back unit for unit.
        EncryptPrefs.SaveStringArray("Strings", ["Vale", "", null!, "\uD800 lone", "\uFFFF\u0000"]);
        EncryptPrefs.SaveDateTimeArray("Times", times);
        EncryptPrefs.SaveVector3Array("Vectors", [new Vector3(-0.5f, 1, 2), Vector3.Zero]);
        EncryptPrefs.SaveObjectArray("Objects", [7, "seven", null, 7.5, new[] { 1, 2 }, new List<string> { "a" }]);
        EncryptPrefs.SaveIntArray("Empty", []);
        // A null array and an empty one must stay distinct: this one reads back as null, the one
        // above as an empty array.
        EncryptPrefs.SaveIntArray("Null", null);
        EncryptPrefs.SaveDateTime("When", times[2]);
        Assert.Equal(0, Store.PendingCount);

        Restart();

        Assert.Equal([true, false, true], EncryptPrefs.GetBoolArray("Bools")!);
        Assert.Equal([int.MinValue, -1, 0, int.MaxValue], EncryptPrefs.GetIntArray("Ints")!);
        Assert.Equal([0.1f, float.NaN, -0f, float.MaxValue], EncryptPrefs.GetFloatArray("Floats")!);
        Assert.Equal([1.0 / 3, double.Epsilon], EncryptPrefs.GetDoubleArray("Doubles")!);
        Assert.Equal(["Vale", "", null!, "\uD800 lone", "\uFFFF\u0000"], EncryptPrefs.GetStringArray("Strings")!);
        var readTimes = EncryptPrefs.GetDateTimeArray("Times")!;
        Assert.Equal(times, readTimes);
        // DateTime equality compares ticks only, so the kinds need a comparison of their own.
        Assert.Equal(times.Select(t => t.Kind), readTimes.Select(t => t.Kind));
        Assert.Equal([new Vector3(-0.5f, 1, 2), Vector3.Zero], EncryptPrefs.GetVector3Array("Vectors")!);
        var objects = EncryptPrefs.GetObjectsArray("Objects")!;
        Assert.Equal(6, objects.Length);
        // Elements keep their exact type: the 7 must be an int, not a long or whatever number type
        // the bytes would fit.
        Assert.Equal(7, Assert.IsType<int>(objects[0]));
        Assert.Equal("seven", objects[1]);
        Assert.Null(objects[2]);
        Assert.Equal(7.5, Assert.IsType<double>(objects[3]));
        Assert.Equal([1, 2], Assert.IsType<int[]>(objects[4]));
        Assert.Equal(["a"], Assert.IsType<List<string>>(objects[5]));
        Assert.Equal([], EncryptPrefs.GetIntArray("Empty")!);
        Assert.Null(EncryptPrefs.GetIntArray("Null"));
        Assert.Equal(times[2], EncryptPrefs.GetDateTime("When"));
        Assert.Equal(DateTimeKind.Local, EncryptPrefs.GetDateTime("When").Kind);
    }

    [Fact]
    public void Objects_of_allowed_and_registered_types_come_back()
    {
        var note = new PrefsCaseNote { Title = "The \uDC00 ledger", Pages = [3, 5], Attachment = new object[] { "receipt", 12L } };
        EncryptPrefs.SaveObject("Note", note);
        EncryptPrefs.SaveObject("Nested", new List<int[]> { new[] { 1 }, new[] { 2, 3 } });
        EncryptPrefs.SaveObject("Char", '\uDBFF');
        EncryptPrefs.SaveObject("Nothing", null);

        var back = Assert.IsType<PrefsCaseNote>(EncryptPrefs.GetObject("Note"));
        Assert.Equal(note.Title, back.Title);
        Assert.Equal(note.Pages, back.Pages);
        Assert.Equal(["receipt", 12L], Assert.IsType<object[]>(back.Attachment));
        var nested = Assert.IsType<List<int[]>>(EncryptPrefs.GetObject("Nested"));
        Assert.Equal([2, 3], nested[1]);
        Assert.Equal('\uDBFF', EncryptPrefs.GetObject("Char"));
        Assert.Null(EncryptPrefs.GetObject("Nothing"));
        // A saved null still has a file. A missing file also reads as null, so only the folder
        // tells the two apart.
        Assert.True(File.Exists(FileOf("Nothing")));
    }

    [Fact]
    public void Missing_files_read_as_their_defaults()
    {
        Assert.Equal(default, EncryptPrefs.GetDateTime("Missing"));
        Assert.Null(EncryptPrefs.GetObject("Missing"));
        Assert.Null(EncryptPrefs.GetBoolArray("Missing"));
        Assert.Null(EncryptPrefs.GetIntArray("Missing"));
        Assert.Null(EncryptPrefs.GetFloatArray("Missing"));
        Assert.Null(EncryptPrefs.GetDoubleArray("Missing"));
        Assert.Null(EncryptPrefs.GetStringArray("Missing"));
        Assert.Null(EncryptPrefs.GetDateTimeArray("Missing"));
        Assert.Null(EncryptPrefs.GetVector3Array("Missing"));
        Assert.Null(EncryptPrefs.GetObjectsArray("Missing"));
        // Reading a missing preference must not create its file.
        Assert.Empty(StoreFiles());
    }

    [Fact]
    public void An_array_getter_of_another_kind_reads_no_array()
    {
        EncryptPrefs.SaveStringArray("Suspects", ["Halloran", "Quist"]);
        // The file does hold an array, only of another kind, so the getter answers null. A file
        // that holds no saved array at all makes it throw, as WrongKinds shows.
        Assert.Null(EncryptPrefs.GetIntArray("Suspects"));
        Assert.Null(EncryptPrefs.GetObjectsArray("Suspects"));
        Assert.Equal(["Halloran", "Quist"], EncryptPrefs.GetStringArray("Suspects")!);
        Assert.IsType<ArrayHelper>(EncryptPrefs.GetObject("Suspects"));
    }

    /// <summary>
    /// Each row gives a word expected in the message, a save and a read. They are delegates because
    /// the rows are built apart from the test instance, whose constructor makes the store current.
    /// Note the third row: an int[] saved with SaveObject is not the ArrayHelper that SaveIntArray
    /// writes, so GetIntArray refuses it.
    /// </summary>
    public static TheoryData<string, Action, Func<object?>> WrongKinds => new()
    {
        { "date-time", () => EncryptPrefs.SaveIntArray("Kind", [1]), () => EncryptPrefs.GetDateTime("Kind") },
        { "array", () => EncryptPrefs.SaveDateTime("Kind", DateTime.UnixEpoch), () => EncryptPrefs.GetIntArray("Kind") },
        { "array", () => EncryptPrefs.SaveObject("Kind", new[] { 1, 2 }), () => EncryptPrefs.GetIntArray("Kind") },
        { "array", () => EncryptPrefs.SaveObject("Kind", null), () => EncryptPrefs.GetStringArray("Kind") },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_file_of_the_wrong_kind_fails_the_read(string wanted, Action save, Func<object?> read)
    {
        save();
        var e = Assert.Throws<InvalidDataException>(read);
        Assert.Contains(wanted, e.Message);
    }

    [Fact]
    public void A_file_save_writes_one_named_file_and_leaves_the_store_alone()
    {
        EncryptPrefs.SaveIntArray("Board", [1, 2, 3]);
        // Exactly one file also means that no temporary file stayed behind.
        Assert.Equal([Path.GetFileName(FileOf("Board"))], StoreFiles());
        Assert.EndsWith(".preffile", StoreFiles()[0]);
        Assert.DoesNotContain("Board", StoreFiles()[0]);
        Assert.Equal(0, Store.PendingCount);
    }

    /// <summary>
    /// Values are made by factories, so each test gets a fresh one. The array that contains itself
    /// would send an unguarded writer into endless recursion, and the 200 nested arrays check that
    /// mere depth is refused too, without any cycle.
    /// </summary>
    public static TheoryData<string, Func<object?>> Unsaveable => new()
    {
        { "unregistered type", () => new PrefsProbe() },
        { "bare object", () => new object() },
        { "dictionary", () => new Dictionary<string, int> { ["a"] = 1 } },
        { "unregistered element", () => new object[] { 1, new PrefsProbe() } },
        { "refers to itself", () => { var a = new object[1]; a[0] = a; return a; } },
        { "too deep", () => Enumerable.Range(0, 200).Aggregate((object)1, (inner, _) => new object[] { inner }) },
        { "registered, holding an unregistered type", () => new PrefsCaseNote { Attachment = new PrefsProbe() } },
    };

    [Theory]
    [MemberData(nameof(Unsaveable))]
    public void A_value_that_cannot_be_saved_fails_and_leaves_the_earlier_file_whole(string what, Func<object?> value)
    {
        EncryptPrefs.SaveObjectArray("Evidence", ["earlier", 1]);
        var before = File.ReadAllBytes(FileOf("Evidence"));
        var data = value();

        var e = Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveObject("Evidence", data));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
        // The same value one level further down, to show that elements are checked as strictly as
        // the top value.
        Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveObjectArray("Evidence", [data]));

        // Comparing bytes shows that the failed saves did not touch the file, where equal values
        // alone could come from a rewrite.
        Assert.Equal(before, File.ReadAllBytes(FileOf("Evidence")));
        Assert.Equal(["earlier", 1], EncryptPrefs.GetObjectsArray("Evidence")!);
        Assert.Single(StoreFiles());
    }

    [Fact]
    public void A_file_that_cannot_be_moved_into_place_leaves_no_temporary_file()
    {
        // A folder that already has the file's name makes the final move fail after the data has
        // been written. StoreFiles lists files only, so the folder itself does not count below.
        Directory.CreateDirectory(FileOf("Blocked"));
        Assert.ThrowsAny<IOException>(() => EncryptPrefs.SaveIntArray("Blocked", [1, 2, 3]));
        Assert.Empty(StoreFiles());
        Assert.True(Directory.Exists(FileOf("Blocked")));
    }

    /// <summary>
    /// Names that must not resolve: CLR names of an unregistered type, alone and inside a list or
    /// an array, a bare object, an array nested six deep, and "Int32", which is not the short form
    /// "int".
    /// </summary>
    public static TheoryData<string> ForeignTypeNames => new()
    {
        typeof(PrefsProbe).FullName!,
        typeof(PrefsProbe).AssemblyQualifiedName!,
        "System.Diagnostics.Process, System.Diagnostics.Process",
        "List<" + typeof(PrefsProbe).FullName + ">",
        typeof(PrefsProbe).FullName + "[]",
        "object",
        "int[][][][][][]",
        "Int32",
    };

    [Theory]
    [MemberData(nameof(ForeignTypeNames))]
    public void A_file_naming_a_type_off_the_list_is_refused_without_building_it(string typeName)
    {
        // The count is kept per thread, and the reads below run on this one, so comparing it at
        // the end shows whether any probe was constructed.
        int built = PrefsProbe.Built;
        File.WriteAllBytes(FileOf("Foreign"), Pack((ref MessagePackWriter w) =>
        {
            // A saved value is a pair of type name and body, and an object's body is a map from
            // property name to value. This file reads as [typeName, {"Value": 1}].
            w.WriteArrayHeader(2);
            w.Write(typeName);
            w.WriteMapHeader(1);
            w.Write("Value");
            w.Write(1);
        }));
        // Also hidden inside an object array, where a reader might look less carefully.
        File.WriteAllBytes(FileOf("Hidden"), Pack((ref MessagePackWriter w) =>
        {
            // Reads as ["object[]", [[typeName, {}]]]: the outer type is allowed, so only the
            // check on the element can refuse it.
            w.WriteArrayHeader(2);
            w.Write("object[]");
            w.WriteArrayHeader(1);
            w.WriteArrayHeader(2);
            w.Write(typeName);
            w.WriteMapHeader(0);
        }));

        Assert.Contains("not allowed", Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetObject("Foreign")).Message);
        Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetObjectsArray("Foreign"));
        Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetObject("Hidden"));
        Assert.Equal(built, PrefsProbe.Built);
    }

    [Fact]
    public void A_file_nested_far_too_deep_is_refused()
    {
        // Each level takes 11 bytes, about 1.1 MB in all. A reader that recursed without a limit
        // could overflow the stack, which .NET cannot catch and which would end the whole test
        // run.
        const int levels = 100_000;
        File.WriteAllBytes(FileOf("Deep"), Pack((ref MessagePackWriter w) =>
        {
            for (int i = 0; i < levels; i++)
            {
                w.WriteArrayHeader(2);
                w.Write("object[]");
                w.WriteArrayHeader(1);
            }
            // Gives the innermost array its one element, so the file is well formed and depth is
            // the only reason to refuse it.
            w.WriteNil();
        }));
        Assert.Contains("deeper", Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetObject("Deep")).Message);

        // A graph within the limit still reads.
        var shallow = Enumerable.Range(0, 20).Aggregate((object)"core", (inner, _) => new object[] { inner });
        EncryptPrefs.SaveObject("Shallow", shallow);
        var back = EncryptPrefs.GetObject("Shallow");
        // Peels off the 20 wrappers one by one, checking that each came back as object[].
        for (int i = 0; i < 20; i++) back = Assert.IsType<object[]>(back)[0];
        Assert.Equal("core", back);
    }

    [Fact]
    public void A_file_with_bytes_after_its_value_is_refused()
    {
        EncryptPrefs.SaveIntArray("Tail", [1, 2]);
        // The byte for "x" is 0x78, by itself a valid MessagePack integer, so the refusal must
        // come from noticing bytes left over and not from a parse error.
        File.AppendAllText(FileOf("Tail"), "x");
        Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetIntArray("Tail"));
        // An empty file is an error, unlike a missing one, which reads as null.
        File.WriteAllBytes(FileOf("Tail"), []);
        Assert.Throws<InvalidDataException>(() => EncryptPrefs.GetIntArray("Tail"));
    }

    public static TheoryData<string, char> UnfitFileNames => new()
    {
        { "a path separator", '/' },
        { "a backslash", '\\' },
        { "NUL", '\0' },
        { "a lone high surrogate", '\uD800' },
        { "a lone low surrogate", '\uDFFF' },
    };

    [Theory]
    [MemberData(nameof(UnfitFileNames))]
    public void A_name_whose_file_name_a_folder_cannot_hold_is_refused_before_any_file_is_touched(string what, char unit)
    {
        // 32 units are not stretched, and unit 0 leads the file name, nudged up by the step.
        var name = (char)(unit - TestKey.FileNameStep) + new string('k', 31);
        // For '/', 47 - 256 wraps to 65327 as a char, and adding the step of 256 wraps it back to
        // 47.
        Assert.Equal(unit, EncryptPrefs.EncryptFileKey(name)[0]);

        var e = Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveIntArray(name, [1]));
        Assert.Contains("file name", e.Message);
        // Reading such a name throws too. Null would wrongly say that nothing had been saved under
        // it.
        Assert.Throws<ArgumentException>(() => EncryptPrefs.GetIntArray(name));
        Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveDateTime(name, DateTime.UnixEpoch));
        Assert.True(StoreFiles().Length == 0, what);
        // A name with a separator could otherwise end up as a path into a subfolder.
        Assert.Empty(Directory.GetDirectories(Folder));

        // The same name is fine in the PrefStore, which keeps any unit.
        EncryptPrefs.SaveInt(name, 3);
        Assert.Equal(3, EncryptPrefs.GetInt(name));
    }

    [Fact]
    public void A_surrogate_pair_that_stays_together_is_a_fine_file_name()
    {
        // Units 0 and 2 of the key become the first two of the file name: a pair once nudged.
        var name = (char)(0xD83D - TestKey.FileNameStep) + "k" + (char)(0xDD0E + TestKey.FileNameStep) + new string('k', 29);
        // Unit 0 is nudged up, 0xD73D to 0xD83D, and unit 2 down, 0xDE0E to 0xDD0E. Together they
        // form U+1F50E, so a surrogate is unfit only when it stands alone.
        Assert.Equal("\U0001F50E", EncryptPrefs.EncryptFileKey(name)[..2]);
        EncryptPrefs.SaveIntArray(name, [9]);
        Assert.Equal([9], EncryptPrefs.GetIntArray(name)!);
    }

    /// <summary>
    /// The empty name, names with the brackets that mark lists and arrays, the built-in "int", and
    /// "CaseNote", which the constructor has already given to another type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("List<Note>")]
    [InlineData("Note[]")]
    [InlineData("int")]
    [InlineData("CaseNote")]
    public void A_registration_under_an_unfit_or_taken_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => EncryptPrefs.RegisterSerializable<PrefsProbe>(name));
        // A refused registration leaves the type unsaveable.
        Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveObject("Probe", new PrefsProbe()));
    }
}
