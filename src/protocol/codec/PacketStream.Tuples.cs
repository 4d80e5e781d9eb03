/*
 * Reads and writes pairs and triples of numbers, singly and in lists, on top of the stream's
 * methods for single numbers. A tuple is just its components in order, with no count or marker, so
 * reader and writer must agree on its type. Lists go through ReadList and WriteList, which put a
 * 16-bit count in front and then call the single-tuple method for each element.
 */
namespace kq_net;

public sealed partial class PacketStream
{
    /// <summary>
    /// C# evaluates arguments from left to right, so the first component is read first, matching
    /// the order in which WriteEach writes them.
    /// </summary>
    public Pair<byte> readPair8() => new(readByte(), readByte());
    public Pair<short> readPair16() => new(readShort(), readShort());
    public Pair<int> readPair32() => new(readInt(), readInt());
    public Pair<long> readPair64() => new(readInt64(), readInt64());
    public Ternary<byte> readTernary8() => new(readByte(), readByte(), readByte());
    public Ternary<short> readTernary16() => new(readShort(), readShort(), readShort());
    public Ternary<int> readTernary32() => new(readInt(), readInt(), readInt());
    public Ternary<long> readTernary64() => new(readInt64(), readInt64(), readInt64());

    /// <summary>
    /// The lambdas are static and get the stream as their argument, so they capture nothing and one
    /// cached delegate serves all calls.
    /// </summary>
    public Pair<byte>[] readPair8List() => ReadList(static s => s.readPair8());
    public Pair<short>[] readPair16List() => ReadList(static s => s.readPair16());
    public Pair<int>[] readPair32List() => ReadList(static s => s.readPair32());
    public Pair<long>[] readPair64List() => ReadList(static s => s.readPair64());
    public Ternary<byte>[] readTernary8List() => ReadList(static s => s.readTernary8());
    public Ternary<short>[] readTernary16List() => ReadList(static s => s.readTernary16());
    public Ternary<int>[] readTernary32List() => ReadList(static s => s.readTernary32());
    public Ternary<long>[] readTernary64List() => ReadList(static s => s.readTernary64());

    /// <summary>
    /// The type of the components makes T a byte here, which picks the matching write overload for
    /// the delegate.
    /// </summary>
    public void write(Pair<byte> pair) => WriteEach(write, pair.first, pair.second);
    public void write(Pair<short> pair) => WriteEach(write, pair.first, pair.second);
    public void write(Pair<int> pair) => WriteEach(write, pair.first, pair.second);
    public void write(Pair<long> pair) => WriteEach(write, pair.first, pair.second);
    public void write(Ternary<byte> triple) => WriteEach(write, triple.first, triple.second, triple.third);
    public void write(Ternary<short> triple) => WriteEach(write, triple.first, triple.second, triple.third);
    public void write(Ternary<int> triple) => WriteEach(write, triple.first, triple.second, triple.third);
    public void write(Ternary<long> triple) => WriteEach(write, triple.first, triple.second, triple.third);

    /// <summary>
    /// Here T is the pair itself, so write means the overload for one pair. A list of three pairs
    /// becomes the count 3 and six numbers; an empty one is only the count 0. A null list, or one
    /// of more than 65535 elements, throws before anything is written.
    /// </summary>
    public void write(Pair<byte>[] list) => WriteList(list, write);
    public void write(Pair<short>[] list) => WriteList(list, write);
    public void write(Pair<int>[] list) => WriteList(list, write);
    public void write(Pair<long>[] list) => WriteList(list, write);
    public void write(Ternary<byte>[] list) => WriteList(list, write);
    public void write(Ternary<short>[] list) => WriteList(list, write);
    public void write(Ternary<int>[] list) => WriteList(list, write);
    public void write(Ternary<long>[] list) => WriteList(list, write);

    /// <summary>
    /// Can be static because the delegate already carries its stream. The span parameter spares an
    /// array for each tuple written.
    /// </summary>
    private static void WriteEach<T>(Action<T> writeValue, params ReadOnlySpan<T> values)
    {
        // The order of the arguments is the order on the wire, so swapping them in a caller would
        // break the match with the readers.
        foreach (var value in values)
            writeValue(value);
    }
}
