/*
 * Checks what each kind of single preference looks like as stored text and what comes back from
 * it. Tests save through EncryptPrefs, then read through it again, or use StoredText to see the
 * unscrambled text itself. Writing a chosen text with SaveString and reading it as another type
 * shows how strict each reader is, since all single values share one text store. The last test
 * enters a second run that has a key but no store or folder, to see the errors it gives.
 */
using System.Numerics;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

public class PrefsValueTests : PrefsTestBase
{
    /// The text a save left in the store, unscrambled.
    private string StoredText(string prefName) => EncryptPrefs.DecryptData(Store.GetString(EncryptPrefs.EncryptKey(prefName)));

    [Fact]
    public void Single_values_come_back_after_a_restart_and_are_scrambled_at_rest()
    {
        EncryptPrefs.SaveBool("Sound", true);
        EncryptPrefs.SaveBool("Subtitles", false);
        EncryptPrefs.SaveInt("Lowest", int.MinValue);
        EncryptPrefs.SaveInt("Highest", int.MaxValue);
        EncryptPrefs.SaveFloat("Tenth", 0.1f);
        // These values break a careless text form: the smallest float needs its exponent, negative
        // zero its sign, and NaN has no digits at all.
        EncryptPrefs.SaveFloat("Tiny", float.Epsilon);
        EncryptPrefs.SaveFloat("NegZero", -0f);
        EncryptPrefs.SaveFloat("Nan", float.NaN);
        EncryptPrefs.SaveDouble("Third", 1.0 / 3);
        EncryptPrefs.SaveDouble("Huge", double.MaxValue);
        EncryptPrefs.SaveDouble("Infinite", double.NegativeInfinity);
        EncryptPrefs.SaveString("Detective", "Inspector Vale, 7th précinct \U0001F575");
        EncryptPrefs.SaveVector3("Lamp", new Vector3(12.5f, -3.25f, 0f));
        // Nothing may be left pending once a save returns; otherwise the restart below could lose
        // it.
        Assert.Equal(0, Store.PendingCount);

        Restart();

        Assert.True(EncryptPrefs.GetBool("Sound"));
        Assert.False(EncryptPrefs.GetBool("Subtitles"));
        Assert.Equal(int.MinValue, EncryptPrefs.GetInt("Lowest"));
        Assert.Equal(int.MaxValue, EncryptPrefs.GetInt("Highest"));
        Assert.Equal(0.1f, EncryptPrefs.GetFloat("Tenth"));
        Assert.Equal(float.Epsilon, EncryptPrefs.GetFloat("Tiny"));
        // Negative zero compares equal to zero, so only a look at the sign can show that it was
        // kept.
        Assert.True(float.IsNegative(EncryptPrefs.GetFloat("NegZero")));
        Assert.True(float.IsNaN(EncryptPrefs.GetFloat("Nan")));
        Assert.Equal(1.0 / 3, EncryptPrefs.GetDouble("Third"));
        Assert.Equal(double.MaxValue, EncryptPrefs.GetDouble("Huge"));
        Assert.Equal(double.NegativeInfinity, EncryptPrefs.GetDouble("Infinite"));
        Assert.Equal("Inspector Vale, 7th précinct \U0001F575", EncryptPrefs.GetString("Detective"));
        Assert.Equal(new Vector3(12.5f, -3.25f, 0f), EncryptPrefs.GetVector3("Lamp"));

        // Neither the name nor the text is in the store as written.
        Assert.Equal("", Store.GetString("Detective"));
        Assert.DoesNotContain("Vale", Store.GetString(EncryptPrefs.EncryptKey("Detective")));
        // The lower-case spelling matters, as GetBool accepts no other text as true.
        Assert.Equal("true", StoredText("Sound"));
        Assert.Equal("-2147483648", StoredText("Lowest"));
    }

    /// <summary>
    /// A name that was never saved gives the type's zero value, or the empty string, rather than an
    /// exception.
    /// </summary>
    [Fact]
    public void Missing_values_read_as_their_defaults()
    {
        Assert.False(EncryptPrefs.GetBool("Missing"));
        Assert.Equal(0, EncryptPrefs.GetInt("Missing"));
        Assert.Equal(0f, EncryptPrefs.GetFloat("Missing"));
        Assert.Equal(0d, EncryptPrefs.GetDouble("Missing"));
        Assert.Equal("", EncryptPrefs.GetString("Missing"));
        Assert.Equal(Vector3.Zero, EncryptPrefs.GetVector3("Missing"));
    }

    [Fact]
    public void An_empty_string_reads_like_a_missing_value()
    {
        // A saved blank is treated as absent by the number readers: GetInt gives 0 here, whereas a
        // text such as "abc" makes it throw a FormatException.
        EncryptPrefs.SaveString("Blank", "");
        Assert.Equal("", EncryptPrefs.GetString("Blank"));
        Assert.Equal(0, EncryptPrefs.GetInt("Blank"));
        Assert.Equal(Vector3.Zero, EncryptPrefs.GetVector3("Blank"));
    }

    [Fact]
    public void IncrementInt_counts_from_a_missing_value_and_from_a_saved_one()
    {
        // The missing value counts as 0, so the first increment leaves 1.
        EncryptPrefs.IncrementInt("Visits");
        Assert.Equal(1, EncryptPrefs.GetInt("Visits"));
        EncryptPrefs.IncrementInt("Visits");
        Assert.Equal(2, EncryptPrefs.GetInt("Visits"));

        EncryptPrefs.SaveInt("Clues", 41);
        EncryptPrefs.IncrementInt("Clues");
        Assert.Equal(42, EncryptPrefs.GetInt("Clues"));
        // Increments, like plain saves, leave nothing pending.
        Assert.Equal(0, Store.PendingCount);
    }

    /// <summary>
    /// The comparison minds case and trailing spaces. Any other text reads as false without an
    /// error, unlike the number readers, which throw on text they can't parse.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("TRUE", false)]
    [InlineData("true ", false)]
    [InlineData("1", false)]
    public void GetBool_is_true_only_for_the_exact_text_true(string written, bool expected)
    {
        EncryptPrefs.SaveString("Flag", written);
        Assert.Equal(expected, EncryptPrefs.GetBool("Flag"));
    }

    /// <summary>
    /// Each part is written with seven decimals and a point. The samples are exact in binary and
    /// need no more than seven decimals (0.0078125 is 1/128), so they come back equal; a smaller or
    /// finer part would be rounded.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 2f, 3f, "(-0.5000000, 2.0000000, 3.0000000)")]
    [InlineData(-0.5f, -1234.125f, -0.0078125f, "(-0.5000000, -1234.1250000, -0.0078125)")]
    [InlineData(1000000f, 0f, -1f, "(1000000.0000000, 0.0000000, -1.0000000)")]
    public void Vectors_are_kept_as_fixed_point_text_and_read_back(float x, float y, float z, string text)
    {
        EncryptPrefs.SaveVector3("Pin", new Vector3(x, y, z));
        Assert.Equal(text, StoredText("Pin"));
        Assert.Equal(new Vector3(x, y, z), EncryptPrefs.GetVector3("Pin"));
    }

    /// <summary>
    /// Each row puts the bad number in a different part, so all three must be checked, and checked
    /// before the write, since the earlier vector has to survive.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 0f, float.NegativeInfinity)]
    public void A_vector_that_its_text_cannot_carry_is_refused_and_the_earlier_one_kept(float x, float y, float z)
    {
        EncryptPrefs.SaveVector3("Pin", new Vector3(1, 2, 3));
        Assert.Throws<ArgumentException>(() => EncryptPrefs.SaveVector3("Pin", new Vector3(x, y, z)));
        Assert.Equal(new Vector3(1, 2, 3), EncryptPrefs.GetVector3("Pin"));
    }

    [Fact]
    public void A_vector_text_keeps_only_number_characters_of_its_first_three_pieces()
    {
        // The text is split at commas and each piece stripped to its number characters: "[x=1.5"
        // gives 1.5, " y= -2" gives -2 and " z:3.25" gives 3.25. The fourth piece is ignored.
        EncryptPrefs.SaveString("Pin", "[x=1.5, y= -2, z:3.25, w: junk]");
        Assert.Equal(new Vector3(1.5f, -2f, 3.25f), EncryptPrefs.GetVector3("Pin"));
    }

    /// <summary>
    /// The error type tells the cause: 99999999999 is a well-formed number but lies above
    /// int.MaxValue, so it overflows. "1,5" shows that a comma is not taken as a decimal point. The
    /// vector rows have a missing third piece and a third piece with no number characters left.
    /// </summary>
    public static TheoryData<string, Func<object>, Type> UnreadableTexts => new()
    {
        { "abc", () => EncryptPrefs.GetInt("Bad"), typeof(FormatException) },
        { "12.5", () => EncryptPrefs.GetInt("Bad"), typeof(FormatException) },
        { "99999999999", () => EncryptPrefs.GetInt("Bad"), typeof(OverflowException) },
        { "abc", () => EncryptPrefs.GetFloat("Bad"), typeof(FormatException) },
        { "1,5", () => EncryptPrefs.GetDouble("Bad"), typeof(FormatException) },
        { "(1.0, 2.0)", () => EncryptPrefs.GetVector3("Bad"), typeof(FormatException) },
        { "(1.0, 2.0, z)", () => EncryptPrefs.GetVector3("Bad"), typeof(FormatException) },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void A_text_that_is_not_the_requested_value_fails_the_read(string written, Func<object> read, Type error)
    {
        EncryptPrefs.SaveString("Bad", written);
        // A read that returned normally would leave null here, and the type check below would
        // fail.
        var e = Record.Exception(read);
        Assert.IsType(error, e);
    }

    [Fact]
    public void Without_a_store_or_folder_the_error_says_so()
    {
        EncryptPrefs.SaveInt("Any", 5);
        EncryptPrefs.SaveIntArray("Any", [5]);
        // The key is supplied so that the failure can only come from the missing store or folder.
        // Entering these services replaces the current run until the using block ends.
        var services = new RunServices();
        services.Set(TestKey);
        using (RunServices.Enter(services))
        {
            // A run without saved progress must refuse, not pretend the value was kept.
            Assert.Contains("store", Assert.Throws<InvalidOperationException>(() => EncryptPrefs.SaveInt("Any", 6)).Message);
            Assert.Contains("store", Assert.Throws<InvalidOperationException>(() => EncryptPrefs.GetInt("Any")).Message);
            // Arrays live in files, so the same name fails on the folder here and on the store
            // above.
            Assert.Contains("folder", Assert.Throws<InvalidOperationException>(() => EncryptPrefs.GetIntArray("Any")).Message);
        }
        // Back in the run that has them, they are what the store uses.
        Assert.Equal(5, EncryptPrefs.GetInt("Any"));
        Assert.Equal(new[] { 5 }, EncryptPrefs.GetIntArray("Any"));
    }
}
