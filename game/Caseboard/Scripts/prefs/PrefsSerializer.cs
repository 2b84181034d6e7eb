/*
 * Turns one value graph into the bytes of a preference file and back. The root, and each value
 * typed only as object, passes through TaggedFormatter, which asks ForWrite or ForRead for the
 * type's name and codec; the codec takes its formatter from PrefsResolver. Options carries that
 * resolver down the graph, so nested values meet the same formatters and the same type rules.
 * TaggedFormatter and GuardedFormatter share one depth counter per thread, raised by Enter and
 * lowered by Leave. A caller's own type must be registered before a value of it is saved or read.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Numerics;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Caseboard;

/// Writes and reads the one value graph of a preference file. Every value carries a short type
/// name, and reading builds only the types named on an allow-list: primitives, strings,
/// date-times, vectors, the store's ArrayHelper, arrays and lists of those, and the types a
/// caller registered. A file naming anything else is refused before any of its code runs.
internal static class PrefsSerializer
{
    /// How many containers a graph may nest. Deeper files are refused, and deeper (or
    /// self-referring) values are refused on save, so a file never blows the stack.
    public const int MaxDepth = 100;

    // Longest type name a file may carry, and how deeply arrays and lists may wrap each other.
    private const int MaxTypeNameLength = 256;
    /// <summary>
    /// Counts wrappers around the innermost type: int[][][][] reaches int at nesting 4 and passes,
    /// while a fifth pair of brackets reaches 5 and is refused.
    /// </summary>
    private const int MaxTypeNesting = 4;

    /// <summary>
    /// UntrustedData turns on MessagePack's own defences, such as collision-resistant hashing of
    /// dictionary keys. It works beside MaxDepth and does not replace it.
    /// </summary>
    public static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithResolver(PrefsResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>
    /// These names are written into files, so renaming or removing one makes files that carry it
    /// unreadable. The table must stay above builtInNames, because static fields are initialised in
    /// textual order.
    /// </summary>
    private static readonly Dictionary<string, Type> builtIn = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["char"] = typeof(char),
        ["sbyte"] = typeof(sbyte),
        ["byte"] = typeof(byte),
        ["short"] = typeof(short),
        ["ushort"] = typeof(ushort),
        ["int"] = typeof(int),
        ["uint"] = typeof(uint),
        ["long"] = typeof(long),
        ["ulong"] = typeof(ulong),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["string"] = typeof(string),
        ["DateTime"] = typeof(DateTime),
        ["Vector3"] = typeof(Vector3),
        ["ArrayHelper"] = typeof(ArrayHelper),
        // Only as the element of an array or list: a bare object has nothing to store.
        ["object"] = typeof(object),
    };

    /// <summary>
    /// The same table inverted for writing. Each type may appear only once in builtIn, since
    /// ToDictionary throws on a duplicate key.
    /// </summary>
    private static readonly Dictionary<Type, string> builtInNames = builtIn.ToDictionary(p => p.Value, p => p.Key);
    private static readonly ConcurrentDictionary<string, Type> registered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, string> registeredNames = new();
    /// <summary>
    /// Holds only names that passed ForRead. A refused name is not remembered, so it is looked up
    /// afresh and can succeed once its type is registered.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Codec> readCodecs = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, (string Name, Codec Codec)> writeCodecs = new();

    /// <summary>
    /// Checks everything before it changes anything, so a refused registration leaves both tables
    /// as they were. Repeating a registration with the same type and name does nothing; a second
    /// name for a type, or a second type for a name, throws.
    /// </summary>
    public static void Register<T>(string? name)
    {
        var type = typeof(T);
        name ??= type.FullName ?? type.Name;
        // Resolve reads brackets as structure, so a registered name holding them could be mistaken
        // for an array or list of something else.
        if (name.Length == 0 || name.Length > MaxTypeNameLength || name.AsSpan().IndexOfAny("[]<>") >= 0 || builtIn.ContainsKey(name))
            throw new ArgumentException("\"" + name + "\" cannot name a saved type: it must be 1 to " + MaxTypeNameLength
                + " characters, without [ ] < >, and not a built-in name.", nameof(name));
        // Arrays and lists need no registration: Describe builds their names from the element's
        // name, so registering the element is enough.
        if (type.IsAbstract || type.IsInterface || type.IsArray || type.IsPointer || type.IsByRef || type.ContainsGenericParameters
            || builtInNames.ContainsKey(type) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            throw new ArgumentException(type + " cannot be registered: it must be a concrete type of its own, not a built-in, array or list.");
        if (registeredNames.TryGetValue(type, out var had))
        {
            if (had == name) return;
            throw new ArgumentException(type + " is already registered as \"" + had + "\".");
        }
        if (registered.TryGetValue(name, out var other) && other != type)
            throw new ArgumentException("\"" + name + "\" already names " + other + ".");
        // Fails here, not at the first save, when the type has no usable shape.
        PrefsResolver.Instance.GetFormatterWithVerify<T>();
        // The name goes in before the type does, so a type that ForWrite can already describe also
        // has a name that ForRead can resolve.
        registered[name] = type;
        registeredNames[type] = name;
    }

    /// <summary>
    /// Builds the whole graph in memory. A value that is refused part way throws here, and the
    /// caller never receives partial bytes.
    /// </summary>
    public static ReadOnlyMemory<byte> Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        TaggedFormatter.Instance.Serialize(ref writer, value, Options);
        // The writer holds bytes back until it is flushed; without this call WrittenMemory could
        // lack the end of the value.
        writer.Flush();
        return buffer.WrittenMemory;
    }

    /// <summary>
    /// Accepts exactly one value. A stored null is a nil byte and returns null, which differs from
    /// an empty file, which throws.
    /// </summary>
    public static object? Deserialize(ReadOnlyMemory<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        if (reader.End) throw new InvalidDataException("The file is empty.");
        var value = TaggedFormatter.Instance.Deserialize(ref reader, Options);
        if (!reader.End) throw new InvalidDataException("The file holds more than one value.");
        return value;
    }

    /// <summary>
    /// Goes by the exact runtime type, so an instance of a class derived from a registered one is
    /// refused unless that class is registered too.
    /// </summary>
    internal static (string Name, Codec Codec) ForWrite(Type type)
    {
        if (writeCodecs.TryGetValue(type, out var known)) return known;
        if (type == typeof(object))
            throw new ArgumentException("A bare object has nothing to save.");
        var name = Describe(type, 0) ?? throw new ArgumentException(
            "A value of type " + type + " cannot be saved: only primitives, strings, date-times, vectors, arrays and lists of them, "
            + "and types registered with EncryptPrefs.RegisterSerializable can.");
        var entry = (name, Codec.For(type));
        writeCodecs[type] = entry;
        return entry;
    }

    internal static Codec ForRead(string name)
    {
        if (readCodecs.TryGetValue(name, out var known)) return known;
        // Checked before Resolve, so an overlong name is never taken apart or copied into the
        // error message.
        if (name.Length > MaxTypeNameLength)
            throw new InvalidDataException("The file names a type with an overlong name.");
        var type = Resolve(name, 0);
        // Resolve accepts "object" because "object[]" and "List<object>" need it as an element;
        // standing alone it is turned away here.
        if (type == null || type == typeof(object))
            throw new InvalidDataException("The file names a type that is not allowed here: \"" + Printable(name) + "\".");
        var codec = Codec.For(type);
        readCodecs[name] = codec;
        return codec;
    }

    /// <summary>
    /// Works inwards and builds the name on the way out: List&lt;int[]&gt; asks for int[], which
    /// asks for int, giving "int", "int[]", then "List&lt;int[]&gt;". A null from any level makes
    /// the whole name null. IsSZArray leaves out multidimensional arrays.
    /// </summary>
    private static string? Describe(Type type, int nesting)
    {
        if (nesting > MaxTypeNesting) return null;
        if (builtInNames.TryGetValue(type, out var name)) return nesting == 0 && type == typeof(object) ? null : name;
        if (registeredNames.TryGetValue(type, out name)) return name;
        if (type.IsSZArray) return Describe(type.GetElementType()!, nesting + 1) is { } e ? e + "[]" : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Describe(type.GetGenericArguments()[0], nesting + 1) is { } e ? "List<" + e + ">" : null;
        return null;
    }

    /// <summary>
    /// Strips the outermost wrapper first, told by how the name ends: "List&lt;int&gt;[]" is an
    /// array of lists, "List&lt;int[]&gt;" a list of arrays. Types come only from the two tables
    /// and these two wrappers; no name reaches a general type lookup.
    /// </summary>
    private static Type? Resolve(string name, int nesting)
    {
        if (nesting > MaxTypeNesting) return null;
        if (builtIn.TryGetValue(name, out var type)) return type;
        if (registered.TryGetValue(name, out type)) return type;
        if (name.EndsWith("[]", StringComparison.Ordinal))
            return Resolve(name[..^2], nesting + 1)?.MakeArrayType();
        // The 5 is the length of "List<". A bare "List<>" leaves an empty element name, which
        // neither table holds, so it resolves to null.
        if (name.StartsWith("List<", StringComparison.Ordinal) && name.EndsWith('>'))
            return Resolve(name[5..^1], nesting + 1) is { } e ? typeof(List<>).MakeGenericType(e) : null;
        return null;
    }

    private static string Printable(string name)
    {
        var cut = name.Length > 60 ? name[..60] + "..." : name;
        return string.Concat(cut.Select(c => char.IsControl(c) || char.IsSurrogate(c) ? "\\u" + ((int)c).ToString("X4") : c.ToString()));
    }

    // Thread-static so that the guard counts one graph at a time on the caller's thread.
    [ThreadStatic] private static int depth;

    /// <summary>
    /// Call it just before the try whose finally calls Leave. When it throws, that try is never
    /// entered, so it takes back its own increment. An object[] counts twice, once in
    /// TaggedFormatter and once in GuardedFormatter, so 50 of them inside one another use all 100
    /// levels.
    /// </summary>
    internal static void Enter(bool reading)
    {
        if (++depth > MaxDepth)
        {
            depth--;
            if (reading) throw new InvalidDataException("The file nests deeper than " + MaxDepth + " levels.");
            throw new ArgumentException("The value nests deeper than " + MaxDepth + " levels, or refers to itself, and cannot be saved.");
        }
    }

    internal static void Leave() => depth--;

    /// Writes and reads one allowed type, reached by its name in the file.
    internal abstract class Codec
    {
        public abstract void Write(ref MessagePackWriter writer, object value, MessagePackSerializerOptions options);
        public abstract object? Read(ref MessagePackReader reader, MessagePackSerializerOptions options);

        // Only ever made for types that passed the allow-list.
        public static Codec For(Type type) => (Codec)Activator.CreateInstance(typeof(Codec<>).MakeGenericType(type))!;
    }

    private sealed class Codec<T> : Codec
    {
        /// <summary>
        /// Fetched when the codec is made, so a type without a formatter fails there and never
        /// enters the codec caches.
        /// </summary>
        private readonly IMessagePackFormatter<T> formatter = PrefsResolver.Instance.GetFormatterWithVerify<T>();

        public override void Write(ref MessagePackWriter writer, object value, MessagePackSerializerOptions options) =>
            formatter.Serialize(ref writer, (T)value, options);

        public override object? Read(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            formatter.Deserialize(ref reader, options);
    }
}

/// A value of any allowed type: nil, or [type name, payload].
internal sealed class TaggedFormatter : IMessagePackFormatter<object?>
{
    public static readonly TaggedFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }
        // Looked up before anything is written or counted, so a refused type needs no undoing.
        var (name, codec) = PrefsSerializer.ForWrite(value.GetType());
        PrefsSerializer.Enter(reading: false);
        try
        {
            // An object[] holding 1 and null becomes ["object[]", [["int", 1], nil]]: the outer
            // pair names the array, and each element that is not null carries its own name.
            writer.WriteArrayHeader(2);
            writer.Write(name);
            codec.Write(ref writer, value, options);
        }
        finally
        {
            PrefsSerializer.Leave();
        }
    }

    public object? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.NextMessagePackType != MessagePackType.Array || reader.ReadArrayHeader() != 2)
            throw new InvalidDataException("The file holds a value without its type.");
        if (reader.NextMessagePackType != MessagePackType.String)
            throw new InvalidDataException("The file holds a value whose type is not named.");
        // The name is judged before the payload is touched, so bytes of a refused type are never
        // handed to a formatter.
        var codec = PrefsSerializer.ForRead(reader.ReadString()!);
        PrefsSerializer.Enter(reading: true);
        try
        {
            return codec.Read(ref reader, options);
        }
        finally
        {
            PrefsSerializer.Leave();
        }
    }
}

/// The serializer's own formatters first, then MessagePack's for the rest. Every formatter
/// that can nest is wrapped in the depth guard.
internal sealed class PrefsResolver : IFormatterResolver
{
    public static readonly PrefsResolver Instance = new();

    /// <summary>
    /// Cache&lt;T&gt; builds the formatter once per type. Null means that none exists, which
    /// GetFormatterWithVerify turns into an exception.
    /// </summary>
    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Build();

        private static IMessagePackFormatter<T>? Build()
        {
            var t = typeof(T);
            // A match here returns at once and skips the wrapping at the end of Build, which is
            // why string[] is given its guard in place.
            object? own =
                t == typeof(object) ? TaggedFormatter.Instance
                : t == typeof(ArrayHelper) ? ArrayHelper.Formatter.Instance
                : t == typeof(string) ? ExactStringFormatter.Instance
                : t == typeof(DateTime) ? DateTimeFormatter.Instance
                : t == typeof(Vector3) ? Vector3Formatter.Instance
                // MessagePack's built-in arrays of these would skip the formatters above.
                : t == typeof(string[]) ? new GuardedFormatter<string[]?>(new ArrayFormatter<string>())
                : t == typeof(DateTime[]) ? new ArrayFormatter<DateTime>()
                : null;
            if (own != null) return (IMessagePackFormatter<T>)own;
            var inner = ContractlessStandardResolver.Instance.GetFormatter<T>();
            // Must come before the wrapping: a guard around null would look like a usable
            // formatter and fail only when used.
            if (inner == null) return null;
            return IsLeaf(t) ? inner : new GuardedFormatter<T>(inner);
        }

        /// <summary>
        /// Leaves hold no further containers, so they cost no depth. int[] is a leaf; int[][] is
        /// not, because its element is an array.
        /// </summary>
        private static bool IsLeaf(Type t) =>
            t.IsPrimitive || t.IsEnum || (t.IsSZArray && t.GetElementType()!.IsPrimitive);
    }
}

/// <summary>
/// Counts one level around the inner formatter. The finally matters after failures too: a level
/// left behind would stay with the thread and shrink the depth allowed to later graphs.
/// </summary>
internal sealed class GuardedFormatter<T>(IMessagePackFormatter<T> inner) : IMessagePackFormatter<T>
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        PrefsSerializer.Enter(reading: false);
        try { inner.Serialize(ref writer, value, options); }
        finally { PrefsSerializer.Leave(); }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        PrefsSerializer.Enter(reading: true);
        try { return inner.Deserialize(ref reader, options); }
        finally { PrefsSerializer.Leave(); }
    }
}

/// Texts come back unit for unit. A well-formed text is a plain UTF-8 string; one with a lone
/// surrogate, which UTF-8 cannot carry, goes as its raw UTF-16 units in an extension.
internal sealed class ExactStringFormatter : IMessagePackFormatter<string?>
{
    public static readonly ExactStringFormatter Instance = new();
    public const sbyte Utf16Extension = 16;

    public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }
        if (!HasLoneSurrogate(value))
        {
            writer.Write(value);
            return;
        }
        // Little-endian whatever the machine, so a file reads the same everywhere.
        var bytes = new byte[value.Length * 2];
        for (int i = 0; i < value.Length; i++)
        {
            // Low byte first: the lone unit U+D800 is stored as 00 D8.
            bytes[2 * i] = (byte)value[i];
            bytes[2 * i + 1] = (byte)(value[i] >> 8);
        }
        writer.WriteExtensionFormatHeader(new ExtensionHeader(Utf16Extension, bytes.Length));
        writer.WriteRaw(bytes);
    }

    public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.NextMessagePackType != MessagePackType.Extension) return reader.ReadString();
        var header = reader.ReadExtensionFormatHeader();
        // Each unit takes two bytes, so an odd length cannot be a text.
        if (header.TypeCode != Utf16Extension || header.Length % 2 != 0)
            throw new InvalidDataException("The file holds a text in an unknown form.");
        // Read before the array is allocated, so a length larger than the remaining bytes fails
        // first.
        var raw = reader.ReadRaw(header.Length);
        var units = new char[header.Length / 2];
        // Runs across segments and is not reset for each, because a unit's two bytes may fall into
        // different segments.
        int i = 0;
        foreach (var segment in raw)
        {
            foreach (byte b in segment.Span)
            {
                if (i % 2 == 0) units[i / 2] = (char)b;
                else units[i / 2] |= (char)(b << 8);
                i++;
            }
        }
        return new string(units);
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            // Steps over both halves of a proper pair. A low half that comes first, or a high half
            // at the end of the text, falls to the next test and counts as lone.
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(c)) return true;
        }
        return false;
    }
}

/// Ticks and kind in one 64-bit number. Unlike the timestamp form, local and unspecified
/// times keep their kind and their exact ticks.
internal sealed class DateTimeFormatter : IMessagePackFormatter<DateTime>
{
    public static readonly DateTimeFormatter Instance = new();
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>
    /// The largest tick count is below 2 to the 62nd, so the top two bits are free for the kind: 0
    /// unspecified, 1 UTC, 2 local. A local time therefore packs to a negative number.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options) =>
        writer.Write(value.Ticks | ((long)value.Kind << 62));

    public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        long packed = reader.ReadInt64();
        long ticks = packed & TicksMask;
        // The shift is unsigned so that the sign bit is not copied down; a signed shift would turn
        // the local kind, 2, into -2.
        int kind = (int)((ulong)packed >> 62);
        // Two bits can also hold 3, which is no kind. The masked ticks cannot be negative, so only
        // the upper bound needs a test.
        if (ticks > DateTime.MaxValue.Ticks || kind > (int)DateTimeKind.Local)
            throw new InvalidDataException("The file holds a date-time out of range.");
        return new DateTime(ticks, (DateTimeKind)kind);
    }
}

internal sealed class Vector3Formatter : IMessagePackFormatter<Vector3>
{
    public static readonly Vector3Formatter Instance = new();

    /// <summary>
    /// Components go as binary singles, so NaN and infinities can be stored here, unlike in the
    /// text form that SaveVector3 writes.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer, Vector3 value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    public Vector3 Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.ReadArrayHeader() != 3) throw new InvalidDataException("The file holds a vector without three components.");
        // Arguments are evaluated left to right, so the reads follow the X, Y, Z order in which
        // Serialize wrote them.
        return new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
    }
}
