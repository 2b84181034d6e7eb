namespace Caseboard.Engine;

/// The font file a game gives each face, by file name inside the host's font folder.
public static class FontBank
{
    private static readonly object gate = new();
    private static readonly Dictionary<FontFace, string> files = new();
    private static string? fallback;

    /// Registering a face again keeps the first file: content is fixed for the process.
    public static void Register(FontFace face, string file)
    {
        lock (gate) files.TryAdd(face, file);
    }

    /// The face that draws any glyph the others lack, so whatever a player types shows.
    public static void RegisterFallback(string file)
    {
        lock (gate) fallback ??= file;
    }

    public static string? File(FontFace face)
    {
        lock (gate) return files.GetValueOrDefault(face);
    }

    public static string? Fallback
    {
        get { lock (gate) return fallback; }
    }
}
