namespace Module;

/// <summary>Some bits of an integer attribute, in the layout that the server stores.</summary>
internal readonly record struct PackedField(int Key, int Shift, int Bits)
{
    /// <summary>Sliders run from 0 to 100, and presets give them as offsets from this.</summary>
    public const int SliderMiddle = 50;

    private const int ClothBits = 10;

    private long Mask => ((1L << Bits) - 1) << Shift;

    private bool IsWide => Key is not (AttrKeyDefine.ATTR_FACE_HAIR or AttrKeyDefine.ATTR_FACE_NOSE or AttrKeyDefine.ATTR_FACE_MOUSE);

    public static PackedField Byte(int key, int index) => new(key, index * 8, 8);

    /// <summary>Cloth types count from 1; any that is unknown means the last.</summary>
    public static PackedField Cloth(int type, int lastType) =>
        new(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, ((type >= 1 && type < lastType ? type : lastType) - 1) * ClothBits, ClothBits);

    public int Read(BaseData data) => (int)((data.getValueInt64(Key) & Mask) >> Shift);

    /// <summary>With <paramref name="isinit"/> no listener hears of it. A value too large is cut off, to spare its neighbours.</summary>
    public void Write(BaseData data, int value, bool isinit)
    {
        var packed = (data.getValueInt64(Key) & ~Mask) | (((long)value << Shift) & Mask);
        var stored = IsWide ? packed : (object)(int)packed;
        if (isinit)
            data.init(Key, stored);
        else
            data.update(Key, stored, []);
    }
}
