using System.Diagnostics.CodeAnalysis;

namespace kq_net;

public sealed partial class PacketStream
{
    public bool[] readBooleanList() => ReadList(static s => s.readBoolean());
    public byte[] readInt8List() => ReadList(static s => s.readByte());
    public short[] readInt16List() => ReadList(static s => s.readShort());
    public ushort[] readUint16List() => ReadList(static s => s.readUnsignedShort());
    public int[] readInt32List() => ReadList(static s => s.readInt());
    public uint[] readUint32List() => ReadList(static s => s.readUnsignedInt());
    public long[] readInt64List() => ReadList(static s => s.readInt64());
    public string[] readStringList() => ReadList(static s => s.readUTF());

    public void write(bool[] list) => WriteList(list, write);
    public void write(byte[] list) => WriteList(list, write);
    public void write(short[] list) => WriteList(list, write);
    public void write(ushort[] list) => WriteList(list, write);
    public void write(int[] list) => WriteList(list, write);
    public void write(uint[] list) => WriteList(list, write);
    public void write(long[] list) => WriteList(list, write);
    public void write(string[] list) => WriteList(list, writeUTF);

    internal void WriteRecords(packobject[] list) => WriteList(list, record => record.encode(this));

    /// <summary>Reads a list's count, failing before anything is allocated for elements that cannot be there.</summary>
    internal int ReadCount()
    {
        int count = readUnsignedShort();
        if (count > _pack.Remaining)
            _pack.FailAtEnd();
        return count;
    }

    /// <summary>The list itself when it has the count already, or else a new one that keeps as many of its records as fit.</summary>
    internal static T[] Resized<T>(T[]? list, int count)
        where T : class
    {
        if (list?.Length == count)
            return list;

        var resized = new T[count];
        list?.AsSpan(0, Math.Min(list.Length, count)).CopyTo(resized);
        return resized;
    }

    /// <summary>Fails the message when a record in it cannot be read, since what follows would be read from the wrong place.</summary>
    [DoesNotReturn]
    internal static void Refuse(packobject record, string field) =>
        throw new InvalidDataException(record is kvobject attribute
            ? $"{field} holds an attribute with the key {attribute.key}, which has no type."
            : $"{field} holds a record that cannot be read.");

    private T[] ReadList<T>(Func<PacketStream, T> readElement)
    {
        var list = new T[ReadCount()];
        for (var n = 0; n < list.Length; n++)
            list[n] = readElement(this);
        return list;
    }

    private void WriteList<T>(T[] list, Action<T> writeElement)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Length > ushort.MaxValue)
            throw new CountOverflowException(Field, list.Length, "elements");
        write((ushort)list.Length);
        foreach (var element in list)
            writeElement(element);
    }
}
