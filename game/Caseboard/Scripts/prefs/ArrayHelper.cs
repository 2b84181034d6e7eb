/*
 * Wraps one array of any of eight element types so that every array file has the same shape. A
 * save picks the constructor for its type, and Formatter writes all eight fields by position, with
 * nil for the unused ones. Reading reverses this through the private constructor, after which the
 * caller asks the getter for the type it expects and gets null if the file held another. The field
 * order is therefore the file format: Serialize and Deserialize must agree on it, and changing it
 * makes existing files unreadable or misread.
 */
using System.Numerics;
using MessagePack;
using MessagePack.Formatters;

namespace Caseboard;

/// The wrapper an array file holds. Each save fills exactly one field; the rest stay null,
/// so a getter of another kind reads "no array" instead of failing.
internal sealed class ArrayHelper
{
    private readonly bool[]? bools;
    private readonly double[]? doubles;
    private readonly float[]? floats;
    private readonly int[]? ints;
    private readonly object?[]? objects;
    private readonly string[]? strings;
    private readonly DateTime[]? times;
    private readonly Vector3[]? vectors3;

    /// <summary>
    /// Passing a null array is allowed and leaves all eight fields null, which reads back as "no
    /// array" of any kind. An empty array is different: it is stored with length zero and comes
    /// back non-null.
    /// </summary>
    public ArrayHelper(bool[]? bools) => this.bools = bools;
    public ArrayHelper(double[]? doubles) => this.doubles = doubles;
    public ArrayHelper(float[]? floats) => this.floats = floats;
    public ArrayHelper(int[]? ints) => this.ints = ints;
    public ArrayHelper(object?[]? objects) => this.objects = objects;
    public ArrayHelper(string[]? strings) => this.strings = strings;
    public ArrayHelper(DateTime[]? times) => this.times = times;
    public ArrayHelper(Vector3[]? vectors3) => this.vectors3 = vectors3;

    // Only the reader uses this: a file is taken as it stands, whatever it fills.
    private ArrayHelper(bool[]? bools, double[]? doubles, float[]? floats, int[]? ints,
        object?[]? objects, string[]? strings, DateTime[]? times, Vector3[]? vectors3)
    {
        this.bools = bools;
        this.doubles = doubles;
        this.floats = floats;
        this.ints = ints;
        this.objects = objects;
        this.strings = strings;
        this.times = times;
        this.vectors3 = vectors3;
    }

    /// <summary>
    /// The getters return the stored array itself, not a copy, so a caller that changes an element
    /// changes this wrapper too.
    /// </summary>
    public bool[]? GetBools() => bools;
    public double[]? GetDoubles() => doubles;
    public float[]? GetFloats() => floats;
    public int[]? GetInts() => ints;
    public object?[]? GetObjects() => objects;
    public string[]? GetStrings() => strings;
    public DateTime[]? GetTimes() => times;
    public Vector3[]? GetVectors3() => vectors3;

    /// Writes the eight fields in their order as one fixed-length array; null fields are nil.
    internal sealed class Formatter : IMessagePackFormatter<ArrayHelper?>
    {
        /// <summary>
        /// The formatter keeps no state, so one shared instance serves every call.
        /// </summary>
        public static readonly Formatter Instance = new();
        /// <summary>
        /// Both the length written and the length demanded on reading; a new field needs this
        /// number, both methods and the private constructor changed together, and files with the
        /// old count will then be refused.
        /// </summary>
        private const int FieldCount = 8;

        public void Serialize(ref MessagePackWriter writer, ArrayHelper? value, MessagePackSerializerOptions options)
        {
            if (value == null)
            {
                writer.WriteNil();
                return;
            }
            var r = options.Resolver;
            // The header promises eight values, so all eight must follow, null or not. Saving the
            // ints 3 and 7 gives a header of 8, three nils, the array 3, 7, and four more nils.
            writer.WriteArrayHeader(FieldCount);
            r.GetFormatterWithVerify<bool[]?>().Serialize(ref writer, value.bools, options);
            r.GetFormatterWithVerify<double[]?>().Serialize(ref writer, value.doubles, options);
            r.GetFormatterWithVerify<float[]?>().Serialize(ref writer, value.floats, options);
            r.GetFormatterWithVerify<int[]?>().Serialize(ref writer, value.ints, options);
            r.GetFormatterWithVerify<object?[]?>().Serialize(ref writer, value.objects, options);
            r.GetFormatterWithVerify<string[]?>().Serialize(ref writer, value.strings, options);
            r.GetFormatterWithVerify<DateTime[]?>().Serialize(ref writer, value.times, options);
            r.GetFormatterWithVerify<Vector3[]?>().Serialize(ref writer, value.vectors3, options);
        }

        public ArrayHelper? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            if (reader.TryReadNil()) return null;
            int count = reader.ReadArrayHeader();
            // Checked before any field is read, since with another count the positions could not
            // be matched to types.
            if (count != FieldCount)
                throw new InvalidDataException("An array file must hold " + FieldCount + " fields, this one holds " + count + ".");
            var r = options.Resolver;
            // Counts one more level of nesting and throws if the options' limit is passed. It
            // stands outside the try so that a refused step is not undone by the finally.
            options.Security.DepthStep(ref reader);
            try
            {
                // C# evaluates arguments from left to right, so their order here is the order in
                // which the fields are read from the file and must match Serialize.
                return new ArrayHelper(
                    r.GetFormatterWithVerify<bool[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<double[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<float[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<int[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<object?[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<string[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<DateTime[]?>().Deserialize(ref reader, options),
                    r.GetFormatterWithVerify<Vector3[]?>().Deserialize(ref reader, options));
            }
            finally
            {
                // Undoes the depth step even when a field fails to read, so the reader's level
                // stays right for whoever uses it next.
                reader.Depth--;
            }
        }
    }
}
