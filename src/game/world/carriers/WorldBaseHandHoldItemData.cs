/*
 * Reads a held item out of a flat list of numbers: slot, id, source and state at 0 to 3, then the
 * ids of added parts from 4 on. Most properties look into the list on each call, and a missing
 * entry reads as 0; the main model ids are worked out once, in the constructor. Comparison goes by
 * models alone, so two items that differ only in state count as the same model.
 */
using static ItemDefine;

namespace World;

/// <summary>One item in someone's hands: its slot, id, source and state, followed by the parts added to it.</summary>
public class WorldBaseHandHoldItemData
{
    /// <summary>As the source: the id names an item. With any other source it names a model.</summary>
    private const int FromItemTable = 3;

    private const int m_argIndex = 4;

    public readonly List<int> m_protodata;
    private readonly List<int> m_mainModelId;

    public WorldBaseHandHoldItemData(List<int> handholddata)
    {
        m_protodata = handholddata;
        // Needs m_protodata to be set first, as p_protoId and Row read it. With [0, 501, 3, 1] the
        // models come from row 501 of the item table, or are none if there is no such row; with
        // [0, 501, 1, 1] the only model is 501 itself.
        m_mainModelId = handholddata.ElementAtOrDefault(2) == FromItemTable ? [.. Row?.modelid ?? []] : [p_protoId];
    }

    public int p_Index => m_protodata.ElementAtOrDefault(0);

    public int p_protoId => m_protodata.ElementAtOrDefault(1);

    public int p_state => m_protodata.ElementAtOrDefault(3);

    public List<int> p_mianModelId => m_mainModelId;

    /// <summary>What the holder does on using the item; empty for nothing.</summary>
    public string UseAction => Row?.player_useaction ?? "";

    /// <summary>
    /// Null for an unknown id, which makes the type tests false and UseAction empty.
    /// </summary>
    private item_protoItem? Row => item_proto.Instance.Find(p_protoId);

    private bool IsOpen => p_state == (int)ItemHoldState.OPEN;

    public bool GetIsFood() => Row?.type == (int)ItemType.FOOD;

    public bool GetIsPaoPaoGun() => Is(ItemType.TOY, (int)Item_Toy_DetailType.DURATION_SOMETIME);

    public bool GetIsCanBeThrow() => Is(ItemType.TOY, (int)Item_Toy_DetailType.CANBE_THROW);

    public bool GetIsGun() => Is(ItemType.UNINBAG, (int)Item_UnInBag_DetailType.GUN);

    public bool GetIsFireExtinguisher() => Is(ItemType.UNINBAG, (int)Item_UnInBag_DetailType.FireClose);

    public bool GetIsOnlyUseInWater() => Row?.hold_limit_type == (int)ItemHoldLimt.Water;

    public bool GetIsDurationSomeTimeItem() => GetIsFireExtinguisher() || GetIsPaoPaoGun();

    public bool GetDurationSomeTimeStateIsOpen() => IsOpen && GetIsDurationSomeTimeItem();

    public bool GetFireExtinguisherStateIsOpen() => IsOpen && GetIsFireExtinguisher();

    /// <summary>
    /// States count from 0 but action names from 1: state 0 plays "state_1".
    /// </summary>
    public string GetStateAction() => $"state_{p_state + 1}";

    public List<int> GetAdditiveModelIds() =>
        [.. m_protodata.Skip(m_argIndex).Select(id => item_process_proto.Instance.Get(id).single_modelid)];

    public bool GetIsHadAddProtos() => GetAddProtoNums() > 0;

    /// <summary>
    /// Six entries give 2. A list shorter than four gives a negative number, which
    /// GetIsHadAddProtos takes as none.
    /// </summary>
    public int GetAddProtoNums() => m_protodata.Count - m_argIndex;

    public bool GetContainAddProto(int addproto) => m_protodata.Skip(m_argIndex).Contains(addproto);

    public bool GetIsSameMainModel(WorldBaseHandHoldItemData comparedata) => m_mainModelId.SequenceEqual(comparedata.m_mainModelId);

    /// <summary>
    /// Order matters: the same parts added in another sequence make a different model.
    /// </summary>
    public bool GetIsSameModel(WorldBaseHandHoldItemData comparedata) =>
        GetIsSameMainModel(comparedata) && GetAdditiveModelIds().SequenceEqual(comparedata.GetAdditiveModelIds());

    private bool Is(ItemType type, int detail) => Row is { } row && row.type == (int)type && row.detailtype == detail;
}
