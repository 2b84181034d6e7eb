/*
 * Draws random names, texts and scrambler keys with CsCheck to show that scrambling loses nothing.
 * One property scrambles and unscrambles in memory under random keys; the other saves a batch,
 * restarts and reads everything back. Both stay on one thread because the samples share the run
 * that UseRun and Restart replace, so parallel samples would swap it under each other.
 */
using CsCheck;
using Xunit;

namespace Caseboard.Tests;

public class PrefsPropertyTests : PrefsTestBase
{
    // Any 16-bit unit, weighted towards the top of the range, where sums wrap, and towards
    // surrogates, which the scrambler splits and shifts into lone halves.
    private static readonly Gen<char> Unit = Gen.Frequency(
        (3, Gen.UShort.Select(u => (char)u)),
        (2, Gen.UShort[0xFF00, 0xFFFF].Select(u => (char)u)),
        (2, Gen.UShort[0xD800, 0xDFFF].Select(u => (char)u)),
        (1, Gen.Char['a', 'z']));

    /// <summary>
    /// Length 0 is included, and 80 lies past the 51 and 31 units to which short names are
    /// stretched, so stretched and unstretched names are both drawn.
    /// </summary>
    private static readonly Gen<string> Text = Unit.Array[0, 80].Select(units => new string(units));

    private static readonly Gen<ScramblerKey> AnyKey = Gen.Select(Gen.Int, Gen.Int, Gen.Int, Gen.Int[-9, 9], Gen.Int[-9, 9], Gen.Int[-9, 9])
        .Select(k => new ScramblerKey(k.Item1, k.Item2, k.Item3, k.Item4, k.Item5, k.Item6, 256));

    [Fact]
    public void Unscrambling_gives_back_every_text_under_any_key()
    {
        Gen.Select(AnyKey, Text).Sample((key, text) =>
        {
            UseRun(key);
            var scrambled = EncryptPrefs.EncryptData(text);
            Assert.Equal(text.Length, scrambled.Length);
            Assert.Equal(text, EncryptPrefs.DecryptData(scrambled));
        }, iter: 5000, threads: 1);
    }

    [Fact]
    public void Texts_survive_a_save_a_restart_and_a_read()
    {
        // Empty names are left out because a save refuses them with an ArgumentException; empty
        // texts stay in.
        var entries = Gen.Select(Text.Where(k => k.Length > 0), Text).Array[1, 12];
        entries.Sample(batch =>
        {
            foreach (var (key, text) in batch) EncryptPrefs.SaveString(key, text);
            var texts = batch.Select(e => e.Item2).ToArray();
            EncryptPrefs.SaveStringArray("Texts", texts);
            EncryptPrefs.SaveObjectArray("Objects", texts.Cast<object?>().ToArray());

            Restart();

            // Names that stretch to the same units share one value: the last save wins.
            var expected = new Dictionary<string, string>();
            foreach (var (key, text) in batch) expected[EncryptPrefs.EncryptKey(key)] = text;
            foreach (var (key, _) in batch) Assert.Equal(expected[EncryptPrefs.EncryptKey(key)], EncryptPrefs.GetString(key));
            Assert.Equal(texts, EncryptPrefs.GetStringArray("Texts")!);
            Assert.Equal(texts, EncryptPrefs.GetObjectsArray("Objects")!.Cast<string>());
        }, iter: 60, threads: 1);
    }
}
