/*
 * Feeds damaged preference files to the file getters and checks that each read ends in a known
 * error or in a value made of allowed types. Seeds saves valid files of many shapes and keeps
 * their bytes, and Mutate spoils a copy of one or replaces it with noise. The main test writes the
 * result under a single name and runs every entry of Getters on it, sorting outcomes into values,
 * errors and faults. AssertAllowed walks each returned value to its leaves.
 */
using System.Collections;
using System.Numerics;
using MessagePack;
using Xunit;

namespace Caseboard.Tests;

public class PrefsFuzzTests : PrefsTestBase
{
    /// <summary>
    /// Shared by the saves and the reads: every save replaces the last file, and all getters look
    /// at the same bytes.
    /// </summary>
    private const string Name = "Fuzzed";

    public PrefsFuzzTests() => EncryptPrefs.RegisterSerializable<PrefsCaseNote>("CaseNote");

    /// <summary>
    /// All of them run on every file, whatever kind it started as, so most reads also meet the
    /// wrong kind. The delegates run only once a test has made its store current.
    /// </summary>
    private static readonly (string Getter, Func<object?> Read)[] Getters =
    [
        ("GetDateTime", () => EncryptPrefs.GetDateTime(Name)),
        ("GetObject", () => EncryptPrefs.GetObject(Name)),
        ("GetBoolArray", () => EncryptPrefs.GetBoolArray(Name)),
        ("GetIntArray", () => EncryptPrefs.GetIntArray(Name)),
        ("GetFloatArray", () => EncryptPrefs.GetFloatArray(Name)),
        ("GetDoubleArray", () => EncryptPrefs.GetDoubleArray(Name)),
        ("GetStringArray", () => EncryptPrefs.GetStringArray(Name)),
        ("GetDateTimeArray", () => EncryptPrefs.GetDateTimeArray(Name)),
        ("GetVector3Array", () => EncryptPrefs.GetVector3Array(Name)),
        ("GetObjectsArray", () => EncryptPrefs.GetObjectsArray(Name)),
    ];

    // The errors a damaged file may end in: the store's own, and the serializer's for bytes that
    // are not MessagePack, end early, or hold a number too large for its field.
    private static bool IsClearError(Exception e) =>
        e is InvalidDataException or MessagePackSerializationException or EndOfStreamException or OverflowException;

    /// One valid file of every kind the store writes, for the mutations to start from.
    private List<byte[]> Seeds()
    {
        var saves = new Action[]
        {
            () => EncryptPrefs.SaveDateTime(Name, new DateTime(1949, 11, 2, 4, 5, 6, DateTimeKind.Local)),
            () => EncryptPrefs.SaveObject(Name, new PrefsCaseNote { Title = "Ledger", Pages = [1, 2], Attachment = new object[] { "x", 3.5f } }),
            () => EncryptPrefs.SaveObject(Name, new List<string?> { "a", null, "\uD800" }),
            () => EncryptPrefs.SaveObject(Name, new object[] { new object[] { 1, new[] { 2L } }, 'c', (byte)7 }),
            () => EncryptPrefs.SaveBoolArray(Name, [true, false]),
            () => EncryptPrefs.SaveIntArray(Name, [1, -200, 70000, int.MinValue]),
            () => EncryptPrefs.SaveFloatArray(Name, [0.5f, -1e30f]),
            () => EncryptPrefs.SaveDoubleArray(Name, [1e300, -0.25]),
            () => EncryptPrefs.SaveStringArray(Name, ["Halloran", "", "\uDFFF\uFFFF", "é"]),
            () => EncryptPrefs.SaveDateTimeArray(Name, [DateTime.MaxValue, DateTime.UnixEpoch]),
            () => EncryptPrefs.SaveVector3Array(Name, [new Vector3(1, -2, 3)]),
            () => EncryptPrefs.SaveObjectArray(Name, [1, "two", null, new List<int> { 3 }, DateTime.UnixEpoch, new Vector3(4)]),
        };
        var seeds = new List<byte[]>();
        foreach (var save in saves)
        {
            // The bytes must be taken before the next save overwrites the file.
            save();
            seeds.Add(File.ReadAllBytes(FileOf(Name)));
        }
        return seeds;
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        // A copy, because the seed is used again in later rounds.
        var bytes = seed.ToList();
        switch (random.Next(6))
        {
            case 0: // flip a few bits
                // One to three flips. They may hit the same bit twice and cancel out, so the file
                // can stay valid.
                for (int n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--) bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case 1: // cut short
                // At least one byte goes, since keep is below the count, and a keep of 0 leaves an
                // empty file.
                int keep = random.Next(bytes.Count);
                bytes.RemoveRange(keep, bytes.Count - keep);
                break;
            case 2: // overwrite a byte with a telling msgpack code: huge lengths, maps, extensions
                if (bytes.Count > 0)
                    bytes[random.Next(bytes.Count)] = new byte[] { 0xdd, 0xdf, 0xdb, 0xc6, 0xc9, 0xd7, 0xc7, 0xff, 0x00, 0x9f, 0x92, 0xc0 }[random.Next(12)];
                break;
            case 3: // insert random bytes
                var extra = new byte[random.Next(1, 8)];
                random.NextBytes(extra);
                // The + 1 allows insertion at the very end, which gives a whole value with bytes
                // after it.
                bytes.InsertRange(random.Next(bytes.Count + 1), extra);
                break;
            case 4: // splice two places of the file
                int from = random.Next(bytes.Count), to = random.Next(bytes.Count);
                // Copies up to 15 bytes, fewer near the end, and removes nothing. ToList takes
                // them out first, so the list is not read while it is being changed.
                bytes.InsertRange(to, bytes.Skip(from).Take(random.Next(1, 16)).ToList());
                break;
            default: // nothing of the original at all
                var noise = new byte[random.Next(0, 64)];
                random.NextBytes(noise);
                return noise;
        }
        return bytes.ToArray();
    }

    [Fact]
    public void Damaged_and_random_files_end_in_a_clear_error_or_an_allowed_value()
    {
        var seeds = Seeds();
        // A fixed seed repeats the same mutations, which makes a fault reproducible and keeps the
        // counts checked at the end steady. A new seed file or a change in Mutate shifts the whole
        // sequence.
        var random = new Random(1947);
        int built = PrefsProbe.Built;
        int values = 0, errors = 0;
        var faults = new List<string>();

        // 3000 files by 10 getters make 30,000 reads, each counted once as a value, an error or a
        // fault.
        for (int round = 0; round < 3000; round++)
        {
            var file = Mutate(seeds[random.Next(seeds.Count)], random);
            File.WriteAllBytes(FileOf(Name), file);
            foreach (var (getter, read) in Getters)
            {
                try
                {
                    // The check sits inside the try on purpose: its failure is not a clear error,
                    // so it is recorded as a fault together with the bytes that caused it.
                    AssertAllowed(read(), 0);
                    values++;
                }
                catch (Exception e) when (IsClearError(e))
                {
                    errors++;
                }
                catch (Exception e)
                {
                    faults.Add(getter + " on " + Convert.ToHexString(file) + ": " + e.GetType().Name + ": " + e.Message);
                }
            }
        }

        Assert.True(faults.Count == 0, faults.Count + " reads failed badly, first:\n" + string.Join("\n", faults.Take(5)));
        Assert.Equal(built, PrefsProbe.Built);
        // The mutations must reach both ends: files that still read and files that do not.
        Assert.True(values > 500 && errors > 5000, values + " values, " + errors + " errors");
    }

    /// Everything a read returns is built from the allow-list.
    private static void AssertAllowed(object? value, int depth)
    {
        // Also bounds this walk itself, which would otherwise recurse as deep as the value goes.
        Assert.True(depth < 200, "a value nested past the limit came back");
        switch (value)
        {
            case null or string or DateTime or Vector3:
                return;
            // Takes in bool, char and the integer and floating-point types. The case above is
            // needed because string, DateTime and Vector3 are not primitive.
            case var p when p.GetType().IsPrimitive:
                return;
            case PrefsCaseNote note:
                AssertAllowed(note.Title, depth + 1);
                AssertAllowed(note.Pages, depth + 1);
                // Attachment is declared as object, so this is where a type off the list could
                // hide inside a registered one.
                AssertAllowed(note.Attachment, depth + 1);
                return;
            // GetObject returns this wrapper for files written by the array saves, so its contents
            // are walked instead.
            case ArrayHelper helper:
                AssertAllowed(helper.GetObjects(), depth + 1);
                return;
            // Only one-dimensional arrays starting at 0 pass. Any other array falls through to the
            // failure below.
            case Array array when array.GetType().IsSZArray:
            // Only List<> itself counts, so another collection that implements IList is refused.
            case IList when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                foreach (var item in (IEnumerable)value) AssertAllowed(item, depth + 1);
                return;
            default:
                Assert.Fail("a read built a " + value.GetType());
                return;
        }
    }
}
