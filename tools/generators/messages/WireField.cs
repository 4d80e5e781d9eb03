namespace Purrlieu.Generators.Messages;

/// <summary>One field of a declaration: a primitive, a record, or a list of either.</summary>
internal sealed class WireField(string wireType, bool isList, string name)
{
    private static readonly Dictionary<string, (string Type, string Read, string ReadList)> Primitives = new()
    {
        ["u8"] = ("byte", "readByte", "readInt8List"),
        ["i16"] = ("short", "readShort", "readInt16List"),
        ["u16"] = ("ushort", "readUnsignedShort", "readUint16List"),
        ["i32"] = ("int", "readInt", "readInt32List"),
        ["u32"] = ("uint", "readUnsignedInt", "readUint32List"),
        ["i64"] = ("long", "readInt64", "readInt64List"),
        ["string"] = ("string", "readUTF", "readStringList"),
    };

    public string WireType => wireType;
    public bool IsList => isList;
    public bool IsRecord => !Primitives.ContainsKey(wireType);
    public bool IsText => wireType == "string" && !isList;

    /// <summary>The name as C# source, escaped because a field may be named like a keyword.</summary>
    public string Name => "@" + name;

    public string ElementType => IsRecord ? "@" + wireType : Primitives[wireType].Type;
    public string Type => isList ? ElementType + "[]" : ElementType;

    /// <summary>The stream operation that reads a field which is no record.</summary>
    public string Reader => isList ? Primitives[wireType].ReadList : Primitives[wireType].Read;
}
