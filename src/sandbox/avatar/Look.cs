/*
 * Converts between a role's packed appearance attributes and a value that can be checked before it
 * is stored. Of reads the attributes, Clothes and Shapes unpack the ids to check, and PutOn writes
 * everything back.
 */
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>A role's clothes and face, packed as its attributes hold them.</summary>
public sealed record Look(long Cloth, ushort Hair, ushort Nose, int Mouth, long Eyebrow, long Eye)
{
    private const int EyeShapeByte = 4;

    /// <summary>The ids of the clothes worn.</summary>
    public IEnumerable<int> Clothes => Enumerable.Range(0, Looks.SuitSlot)
        .Select(slot => (int)(Cloth >> (slot * Looks.ClothBits)) & ((1 << Looks.ClothBits) - 1)).Where(id => id != 0);

    /// <summary>
    /// The eye's shape id is byte 4 of Eye, bits 32 to 39; the casts drop all other bits.
    /// </summary>
    public Shape[] Shapes => [new(Shape.Hair, (byte)Hair), new(Shape.Eyebrow, (byte)Eyebrow), new(Shape.Eye, (byte)(Eye >> (EyeShapeByte * 8)))];

    public static Look Of(Role role) => new(
        role.Get(Attr.Cloth), (ushort)role.Get(Attr.Hair), (ushort)role.Get(Attr.Nose),
        role.Get(Attr.Mouth), role.Get(Attr.Eyebrow), role.Get(Attr.Eye));

    /// <summary>
    /// Replaces the whole face but keeps the clothes.
    /// </summary>
    public Look WithFace(pinch_face_preset_protoItem face)
    {
        var design = Looks.Design("", face, []);
        return new(Cloth, design.hair, design.nose, design.mouse, design.eyebrow, design.eye);
    }

    public void PutOn(Role role)
    {
        role.Set(Attr.Cloth, Cloth);
        // The cast keeps all 16 bits: 40000 is stored as -25536, and Of casts it back to 40000.
        role.Set(Attr.Hair, (short)Hair);
        role.Set(Attr.Nose, (short)Nose);
        role.Set(Attr.Mouth, Mouth);
        role.Set(Attr.Eyebrow, Eyebrow);
        role.Set(Attr.Eye, Eye);
    }
}
