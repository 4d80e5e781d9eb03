using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace kq_net;

/// <summary>Reads and writes the protocol's values: big-endian numbers, and texts and lists behind a 16-bit count.</summary>
public sealed partial class PacketStream(ByteBuffer? pack)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ByteBuffer _pack = pack ?? new();

    public PacketStream() : this(new ByteBuffer())
    {
    }

    public PacketStream(byte[]? bytes) : this(bytes is null ? null : new ByteBuffer(bytes))
    {
    }

    public ByteBuffer MemStream => _pack;
    public byte[] bytes => getBuff();

    /// <summary>The field being written, named when a text or list is too long for its count.</summary>
    internal string Field { get; set; } = "A field";

    /// <summary>The length of the whole buffer, not what is left to read.</summary>
    public int Available => _pack.Length;

    public byte[] getBuff() => _pack.ToArray();
    public void clear() => _pack.Close();
    public string toString() => _pack.GetType().Name;

    /// <summary>Overwrites the first two bytes, and continues at the end.</summary>
    public void wirteAtHeader(ushort packsize)
    {
        _pack.Position = 0;
        write(packsize);
        _pack.Position = _pack.Length;
    }

    /// <summary>Starts a run of plain fields, read without a call each; hand the reader back before anything else reads.</summary>
    internal FieldReader OpenFields() => new(_pack.Rest());

    internal void CloseFields(scoped in FieldReader fields) => _pack.Skip(fields);

    public bool readBoolean() => readByte() != 0;
    public byte readByte() => _pack.Take(1)[0];
    public byte readUnsignedByte() => readByte();
    public short readShort() => ReadInt16BigEndian(_pack.Take(sizeof(short)));
    public ushort readUnsignedShort() => ReadUInt16BigEndian(_pack.Take(sizeof(ushort)));
    public int readInt() => ReadInt32BigEndian(_pack.Take(sizeof(int)));
    public uint readUnsignedInt() => ReadUInt32BigEndian(_pack.Take(sizeof(uint)));
    public long readInt64() => ReadInt64BigEndian(_pack.Take(sizeof(long)));
    public ulong readUnsignedInt64() => ReadUInt64BigEndian(_pack.Take(sizeof(ulong)));
    public float readFloat() => ReadSingleBigEndian(_pack.Take(sizeof(float)));
    public double readDouble() => ReadDoubleBigEndian(_pack.Take(sizeof(double)));
    public string readUTF() => readUTFBytes(readUnsignedShort());

    /// <summary>Takes what is left when the buffer holds fewer bytes.</summary>
    public string readUTFBytes(int length) => StrictUtf8.GetString(_pack.TakeUpTo(length));

    /// <inheritdoc cref="readUTFBytes"/>
    public void readBytes(byte[] bytes, int offset, int length) => _pack.TakeUpTo(length).CopyTo(bytes.AsSpan(offset));

    public void write(bool value) => write((byte)(value ? 1 : 0));
    public void write(byte value) => _pack.Reserve(1)[0] = value;
    public void write(short value) => WriteInt16BigEndian(_pack.Reserve(sizeof(short)), value);
    public void write(ushort value) => WriteUInt16BigEndian(_pack.Reserve(sizeof(ushort)), value);
    public void write(int value) => WriteInt32BigEndian(_pack.Reserve(sizeof(int)), value);
    public void write(uint value) => WriteUInt32BigEndian(_pack.Reserve(sizeof(uint)), value);
    public void write(long value) => WriteInt64BigEndian(_pack.Reserve(sizeof(long)), value);
    public void write(ulong value) => WriteUInt64BigEndian(_pack.Reserve(sizeof(ulong)), value);
    public void write(float value) => WriteSingleBigEndian(_pack.Reserve(sizeof(float)), value);
    public void write(double value) => WriteDoubleBigEndian(_pack.Reserve(sizeof(double)), value);
    public void writeUTFBytes(string value) => Encoding.UTF8.GetBytes(value, _pack.Reserve(Encoding.UTF8.GetByteCount(value)));

    public void writeUTF(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > ushort.MaxValue)
            throw new CountOverflowException(Field, count, "bytes of text");
        write((ushort)count);
        writeUTFBytes(value);
    }

    /// <summary>Writes raw bytes, with no count.</summary>
    public void write(byte[] bytes, int offset, int length)
    {
        if (length > 0)
            bytes.AsSpan(offset, length).CopyTo(_pack.Reserve(length));
    }
}
