namespace Purrlieu.Sandbox;

/// <summary>Packs faces and clothes into attributes, in the layout that the game reads.</summary>
public static class Looks
{
    public const int ClothBits = 10;
    public const int SuitSlot = 6;
    private const int SliderMiddle = 50;

    /// <summary>What a game would send for a role with this face and these clothes.</summary>
    public static create_role_request_c2s Design(string name, pinch_face_preset_protoItem face, IEnumerable<int> clothes) => new()
    {
        name = name,
        protoid = face.own_playerid,
        hair = (ushort)Bytes(face.hairshap_id, face.haircolor_id),
        eyebrow = Bytes([
            face.eyeblow_shapeid, .. Sliders(face.eyeblow_hl, face.eyeblow_dis, face.eyeblow_ls, face.eyeblow_thickness),
            face.eyeblow_color]),
        eye = Bytes([.. Sliders(face.eye_hl, face.eye_dis, face.eye_inner, face.eye_outter), face.eye_shapeid]),
        nose = (ushort)Bytes(Sliders(face.nose_bridge, face.nose_tip)),
        mouse = (int)Bytes(Sliders(face.mouth_width, face.mouth_hl)),
        cloth = Clothes(clothes),
    };

    /// <summary>Rows of <c>cloth_part_proto</c>, at most one for each slot.</summary>
    public static long Clothes(IEnumerable<int> ids) =>
        ids.Sum(id => (long)id << ((SlotOf(cloth_part_proto.Instance.Get(id)) - 1) * ClothBits));

    private static int SlotOf(cloth_part_protoItem part) => part.part_type is [var only] ? only : SuitSlot;

    private static int[] Sliders(params int[] offsets) => Array.ConvertAll(offsets, offset => SliderMiddle + offset);

    private static long Bytes(params int[] values) => values.Select((value, index) => (long)(byte)value << (8 * index)).Sum();
}
