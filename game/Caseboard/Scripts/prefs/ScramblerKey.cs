using System.Text.Json;

namespace Caseboard;

/// The numbers that scramble the encrypted preferences. They live in a setting rather than in
/// the code; the game reads the shipped file once, tests bring their own.
internal sealed record ScramblerKey(
    int Offset1,
    int Offset2,
    int Offset3,
    int KeyOddMinus,
    int ValueEvenPlus,
    int ValueOddMinus,
    int FileNameStep)
{
    public static string ShippedPath => Path.Join(AppContext.BaseDirectory, "Assets", "scrambler.json");

    public static ScramblerKey Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("The scrambler setting " + path + " is not a JSON object.");

        int Read(string name)
        {
            if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n))
                throw new InvalidDataException("The scrambler setting " + path + " needs \"" + name + "\" as a 32-bit integer.");
            return n;
        }

        return new ScramblerKey(
            Read("offset1"), Read("offset2"), Read("offset3"),
            Read("keyOddMinus"), Read("valueEvenPlus"), Read("valueOddMinus"),
            Read("fileNameStep"));
    }
}
