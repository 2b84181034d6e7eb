using Caseboard.Engine;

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
        JsonValue root;
        try { root = JsonValue.Parse(File.ReadAllBytes(path), allowCommentsAndTrailingCommas: true); }
        catch (FormatException e) { throw new InvalidDataException("The scrambler setting " + path + " is not JSON: " + e.Message); }
        if (root.Kind != JsonKind.Object)
            throw new InvalidDataException("The scrambler setting " + path + " is not a JSON object.");

        int Read(string name)
        {
            if (!root.TryGetProperty(name, out var v) || v.Kind != JsonKind.Number || !v.TryGetInt32(out int n))
                throw new InvalidDataException("The scrambler setting " + path + " needs \"" + name + "\" as a 32-bit integer.");
            return n;
        }

        return new ScramblerKey(
            Read("offset1"), Read("offset2"), Read("offset3"),
            Read("keyOddMinus"), Read("valueEvenPlus"), Read("valueOddMinus"),
            Read("fileNameStep"));
    }
}
