namespace Module;

/// <summary>What a cloth's row means for the player.</summary>
public static class ClothRules
{
    extension(cloth_part_protoItem cloth)
    {
        public int Number => int.Parse(cloth.id);

        /// <summary>Where it is worn; no slot at all for a row that names none.</summary>
        public ClothType Slot => cloth.part_type.Count > 1 ? ClothType.SUIT : (ClothType)cloth.part_type.FirstOrDefault();

        public bool IsOwned => ClothManager.Instance.GetHadBuyCloth(cloth.Number);

        public bool IsMadeForPlayer => cloth.own_playerid == MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_PROTOID);

        /// <summary>Not owned yet, and to be earned with adverts.</summary>
        public bool IsLocked => cloth.video_buy == 1 && !cloth.IsOwned;
    }

    /// <summary>The rows of what a record wears, by slot.</summary>
    public static IEnumerable<(ClothType Slot, cloth_part_protoItem Cloth)> WornBy(BaseData record)
    {
        foreach (var slot in Enum.GetValues<ClothType>())
        {
            if (cloth_part_proto.Instance.Find(FaceUtils.GetClothPartValueByType(record, slot)) is { } cloth)
                yield return (slot, cloth);
        }
    }

    /// <summary>Gives a slot of the copy what the real record has there.</summary>
    public static void SetBack(BaseData copy, ClothType slot, BaseData real) =>
        FaceUtils.SetClothPartValueByType(copy, slot, FaceUtils.GetClothPartValueByType(real, slot));

    /// <summary>Shows the clothes' total price, in red when the player has less.</summary>
    public static void ShowCost(this Label label, IEnumerable<cloth_part_protoItem> clothes) => label.ShowCost(clothes.Sum(cloth => cloth.price));

    /// <summary>Shows a price, in red when the player has less gold.</summary>
    public static void ShowCost(this Label label, int cost)
    {
        var isShort = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) < cost;
        label.SetNumber(cost);
        label.Color = isShort ? ColorDefine.UnFinishConditionColor : ColorDefine.NORMALWHITE;
    }

    public static void ShowGoldIcon(this SceneObject sprite) => sprite.Add<BaseResTips>().setProtoId(ResourceTypeDefine.GOLD);
}
