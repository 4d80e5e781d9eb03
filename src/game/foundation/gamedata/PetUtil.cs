/// <summary>What windows and heads want to know about a pet, read from its attributes.</summary>
public static class PetUtil
{
    private const int PlayQuestType = 4;

    public static void SetPetIconSpByProtoId(Sprite sprite, int protoId) =>
        SetPetIconSp(sprite, pet_proto.Instance.Get(protoId).modelId);

    public static void SetPetIconSp(Sprite sprite, int modelId) => HeroUtil.setHeroIconSp(sprite, modelId);

    public static void SetPetName(Label label, BaseData pet)
    {
        label.Text = pet.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";
        // The star comes from the pet's table row, not from its attributes, and is used as a
        // quality to pick the colour.
        SetPetNameColor(label, pet_proto.Instance.Get(pet.getValueInt32(AttrKeyDefine.ATTR_PROTOID)).star);
    }

    public static void SetPetNameColor(Label label, int star) => label.Color = ColorDefine.getQualityColorColor(star);

    public static void SetPetIconBgSp(Sprite sprite, int star) => sprite.Image = ItemDefine.getQualityKuang(star);

    /// <summary>The name of the pet's age, with its growth towards the next unless it is fully grown.</summary>
    public static string GetPetAgeShow(BaseData pet)
    {
        var texts = LanguageManager.Instance;
        var age = age_group_proto.Instance.Get(AgeGroup(pet));
        // A group of 0 marks the last age, which has no growth to show. Otherwise the pet's growth
        // and the row's group fill the text in that order, such as 30 and 100.
        var growth = age.group == 0
            ? ""
            : texts.getLanStr("COMMON_KUOHAO_STR", pet.getValueInt32(AttrKeyDefine.ATTR_SELF_GROW_VALUE), age.group);
        return texts.getLanStr(age.name) + growth;
    }

    public static bool GetIsHadNotChangeName(BaseData pet) => pet.getValueInt32(AttrKeyDefine.ATTR_SELF_NAME_MODIFY_TIMES) == 0;

    public static bool GetIsHadLearnedSkill(BaseData pet, int skillId) =>
        pet.GetList<int>(AttrKeyDefine.ATTR_SELF_PET_SKILLS).Contains(skillId);

    /// <summary>
    /// Compares ages only and says nothing about whether the skill is learned. The bound is
    /// included: a skill of age 2 is open from age group 2.
    /// </summary>
    public static bool GetIsUnLockededSkill(BaseData pet, int skillId) => AgeGroup(pet) >= skill_proto.Instance.Get(skillId).age;

    public static bool GetIsHadUnLockClothId(BaseData pet, int clothId) =>
        pet.GetList<int>(AttrKeyDefine.ATTR_SELF_PET_CANUSE_CLOTH).Contains(clothId);

    public static int GetGoingQuestNum(BaseData pet) => QuestIds(pet).Count();

    /// <summary>The first running quest that asks for play, or 0.</summary>
    public static int GetGoingPlayQuestId(BaseData pet) => QuestIds(pet).FirstOrDefault(id => IsOfType(id, PlayQuestType));

    public static bool GetHadQuestId(BaseData pet, int questId) => QuestIds(pet).Contains(questId);

    public static bool GetIsHadQuestType(BaseData pet, int questType) => QuestIds(pet).Any(id => IsOfType(id, questType));

    /// <summary>
    /// The lowest working age is the first value of a configuration row, and a pet of exactly that
    /// age can work.
    /// </summary>
    public static bool GetIsCanWork(BaseData pet) =>
        AgeGroup(pet) >= pet_work_com_proto.Instance.Get(PetWorkDefine.PET_WORK_PEET_WORK_AGE_KEY).value[0];

    private static int AgeGroup(BaseData pet) => pet.getValueInt32(AttrKeyDefine.ATTR_SELF_AGE_GROUP);

    /// <summary>
    /// The first number of each triple is the quest id. The result is lazy, so callers such as
    /// FirstOrDefault and Any stop at the first match.
    /// </summary>
    private static IEnumerable<int> QuestIds(BaseData pet) =>
        pet.GetList<Ternary<int>>(AttrKeyDefine.ATTR_SELF_PET_QUESTS).Select(quest => quest.first);

    /// <summary>
    /// A quest id that the table lacks gives null, which equals no type, so such a quest is passed
    /// over instead of failing.
    /// </summary>
    private static bool IsOfType(int questId, int type) => quest_proto.Instance.Find(questId)?.type == type;
}
