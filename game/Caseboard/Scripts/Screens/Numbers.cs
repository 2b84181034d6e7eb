namespace Caseboard;

/// Small numbers as text without allocating each frame.
public static class Numbers
{
    private static readonly string[] cache = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    public static string Of(int n) => n >= 0 && n < cache.Length ? cache[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
