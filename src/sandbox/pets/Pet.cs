namespace Purrlieu.Sandbox;

/// <summary>One of a role's cats, stored with the role.</summary>
public sealed class Pet
{
    /// <summary>A cat wants to play from the first day, which the playground's quest area is for.</summary>
    public const int PlayQuest = 401;

    public long Id { get; set; }
    public int ProtoId { get; set; }
    public string Name { get; set; } = "";
    public short Level { get; set; } = 1;
    public short Renames { get; set; }
    public int AgeGroup { get; set; } = 1;
    public int Growth { get; set; }
    public long Cloth { get; set; }
    public long Bone { get; set; }
    public List<int> Skills { get; set; } = [];
    public List<int> Unlocked { get; set; } = [];
    public List<int> Quests { get; set; } = [PlayQuest];
    public Dictionary<int, PetQuestMark> QuestMarks { get; set; } = [];

    /// <summary>Each need with its progress and end; one without a mark has not begun and does not run out.</summary>
    public Ternary<int>[] QuestTriples =>
        [.. Quests.Select(quest => QuestMarks.GetValueOrDefault(quest) is { } mark ? new Ternary<int>(quest, mark.Progress, (int)mark.Ends) : new(quest, 0, int.MaxValue))];

    /// <summary>Every key that may change, since games drop changes to keys that a pet did not bring.</summary>
    public kvobject[] Attributes =>
    [
        Attr.Type.Of(Attr.PetType), Attr.Level.Of(Level), Attr.Renames.Of(Renames), Attr.ProtoId.Of(ProtoId),
        Attr.AgeGroup.Of(AgeGroup), Attr.Growth.Of(Growth), Attr.HeldBy.Of(0), Attr.Cloth.Of(Cloth), Attr.Bone.Of(Bone),
        Attr.Name.Of(Name), Attr.Skills.Of([.. Skills]), Attr.Unlocked.Of([.. Unlocked]), Attr.Quests.Of(QuestTriples),
    ];

    public pet_o Wire => new(Id, Attributes);
}

/// <summary>A role's cats, which of them follows, and the counters that the guide and the gashapon read.</summary>
public sealed class Pets
{
    public List<Pet> Owned { get; set; } = [];
    public long Follow { get; set; }
    public int Draws { get; set; }
    public int QuestsDone { get; set; }
    public int LevelUps { get; set; }
    public byte CanRename { get; set; }
    public List<int> Clothes { get; set; } = [];

    public Pet? Find(long id) => Owned.Find(pet => pet.Id == id);
}
