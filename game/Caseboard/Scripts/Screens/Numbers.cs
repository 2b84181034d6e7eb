namespace Caseboard;

/// Small numbers as text without allocating each frame.
public static class Numbers
{
    private static readonly string[] cache = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    public static string Of(int n) => n >= 0 && n < cache.Length ? cache[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] words = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];

    /// A small count in words, for sentences a player reads.
    public static string Word(int n) => n >= 0 && n < words.Length ? words[n] : Of(n);
}
