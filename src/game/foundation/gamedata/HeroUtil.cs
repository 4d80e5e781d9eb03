/// <summary>What a character holds in its hands, read from its attributes.</summary>
public static class HeroUtil
{
    public static void setHeroIconSp(Sprite sprite, int modelId) => sprite.Image = model_config.Instance.Get(modelId).head_icon;

    /// <summary>Cuts the held items out of their flat list, in which each is a count followed by that many numbers.</summary>
    public static List<WorldBaseHandHoldItemData> GetHeroHandHoldProtos(BaseData herodata)
    {
        var items = new List<WorldBaseHandHoldItemData>();
        ReadOnlySpan<int> rest = herodata.GetList<int>(AttrKeyDefine.ATTR_HANDHOLDS_PROTO);
        // For example, [2, 7, 8, 1, 5] gives the items [7, 8] and [5]. The pattern fails on an
        // empty rest, a negative count or a count larger than what is left, and the items cut so
        // far are kept. A count of 0 gives an item without numbers and still moves on by one, so
        // the loop ends.
        while (rest is [>= 0 and var count, .. var numbers] && count <= numbers.Length)
        {
            items.Add(new WorldBaseHandHoldItemData([.. numbers[..count]]));
            rest = numbers[count..];
        }

        return items;
    }

    /// <summary>
    /// Asks only whether the flat list has content and does not cut it into items.
    /// </summary>
    public static bool GetHeroHandHoldHadProtos(BaseData herodata) =>
        herodata.GetList<int>(AttrKeyDefine.ATTR_HANDHOLDS_PROTO).Length > 0;

    public static bool GetHeroHandHoldFood(BaseData herodata) => GetHeroHandHoldHadFood(herodata);

    public static bool GetHeroHandHoldHadFood(BaseData herodata) =>
        GetHeroHandHoldProtos(herodata).Exists(item => item.GetIsFood());

    public static bool GetHeroHandHoldHadEntities(BaseData herodata) => HeldCreatures(herodata).Length > 0;

    public static bool GetHeroHandHoldHadCreatureType(BaseData herodata, int creatureType) =>
        Array.Exists(HeldCreatures(herodata), held => held.third == creatureType);

    public static bool GetHeroHandHoldHadPet(BaseData herodata) =>
        GetHeroHandHoldHadCreatureType(herodata, CreatureDefine.TYPE_PET);

    public static bool GetHeroHandHoldHadPlayer(BaseData herodata) =>
        GetHeroHandHoldHadCreatureType(herodata, CreatureDefine.TYPE_PLAYER);

    /// <summary>
    /// Creatures come from a different attribute than the held items above, as triples whose third
    /// value is compared with the creature type.
    /// </summary>
    private static Ternary<long>[] HeldCreatures(BaseData herodata) => herodata.GetList<Ternary<long>>(AttrKeyDefine.ATTR_HANDHOLDS);
}
