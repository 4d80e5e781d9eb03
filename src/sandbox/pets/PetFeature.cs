namespace Purrlieu.Sandbox;

/// <summary>A role's cats: the first one, which follows, names, and the skills they learn.</summary>
public sealed class PetFeature(Store store) : Feature
{
    private const byte NamingADrawnPet = 1, UsingTheRight = 2;
    private const int FirstKind = 1;
    private const int StartingBone = 0x323232;

    // None is a resident's name, so that a cat is never taken for someone in town.
    private static readonly string[] CatNames = ["Mochi", "Biscuit", "Pumpkin", "Tofu", "Marble", "Toffee", "Noodle", "Peaches"];

    /// <summary>
    /// A new role is given a cat of its own, so that a newcomer has one to follow before the first capsule; a resident's is of
    /// its own breed, build and name.
    /// </summary>
    public override void OnRoleCreated(Role role)
    {
        var (kind, name, bone) = ResidentFeature.NumberOf(role) is { } number
            ? ResidentDesigns.CatOf(number, CatNames)
            : (FirstKind, CatNames[0], StartingBone);
        role.State<Pets>().Owned.Add(new Pet
        {
            Id = store.NextId(),
            ProtoId = kind,
            Name = name,
            Bone = bone,
            Unlocked = [.. pet_cloth_part_proto.Instance._table.Where(row => row.init_open == 1).Select(row => int.Parse(row.id))],
        });
    }

    /// <summary>A name for a cat, by chance, from those that none of the role's cats has yet; any of them once all are taken.</summary>
    public static string FreshName(Pets pets, IReadOnlyList<string> names)
    {
        var free = names.Where(name => !pets.Owned.Any(pet => pet.Name == name)).ToList();
        var from = free.Count > 0 ? free : names;
        return from[Random.Shared.Next(from.Count)];
    }

    public override void OnInit(Session session)
    {
        var pets = session.Role.State<Pets>();
        session.Send(new pet_init_s2c([.. pets.Owned.Select(pet => pet.Wire)], pets.Follow, (ushort)pets.Draws, pets.QuestsDone,
            pets.LevelUps, pets.CanRename));
    }

    public void Follow(Session session, pet_follow_c2s request)
    {
        var pets = session.Role.State<Pets>();
        if (pets.Find(request.pet_id) is null)
            throw Refuse(ErrorCode.NotYourPet);
        if (session.Role.State<PetWork>().Points.Any(point => point.Team.Contains(request.pet_id)))
            throw Refuse(ErrorCode.AtWork);
        SetFollow(session, request.pet_id);
    }

    /// <summary>A following cat that goes to work leaves its owner's side, as if told to stay, until it is asked along again.</summary>
    public static void LeaveSideOf(Session session, IEnumerable<long> team)
    {
        if (team.Contains(session.Role.State<Pets>().Follow))
            SetFollow(session, 0);
    }

    public void StopFollowing(Session session, pet_cancel_follow_c2s _) => SetFollow(session, 0);

    /// <summary>The right to rename, which the game asks for after an advert.</summary>
    public void UnlockRename(Session session, pet_unlock_can_rename_c2s _)
    {
        SetCanRename(session, 1);
        session.Send(new pet_unlock_can_rename_suc_s2c());
    }

    public void Rename(Session session, pet_modify_name_c2s request)
    {
        var pets = session.Role.State<Pets>();
        var pet = pets.Find(request.petid) ?? throw Refuse(ErrorCode.NotYourPet);
        var name = Names.Clean(request.name) ?? throw Refuse(ErrorCode.NoName);
        if (request.is_free != NamingADrawnPet && (request.is_free != UsingTheRight || pets.CanRename == 0))
            throw Refuse(ErrorCode.NoRenameRight);

        pet.Name = name;
        if (request.is_free == UsingTheRight)
            pet.Renames++;
        Tell(session, pet, Attr.Name.Of(name), Attr.Renames.Of(pet.Renames));
        if (request.is_free == UsingTheRight)
            SetCanRename(session, 0);
        session.Send(new pet_modify_name_suc_s2c(pet.Id, name));
    }

    public void SuggestName(Session session, pet_rand_name_c2s request)
    {
        var pets = session.Role.State<Pets>();
        var pet = pets.Find(request.petid) ?? throw Refuse(ErrorCode.NotYourPet);
        session.Send(new pet_rand_name_s2c(pet.Id, FreshName(pets, CatNames)));
    }

    /// <summary>The following cat learns a skill of its kind that its age allows.</summary>
    public void Learn(Session session, pet_learn_c2s request)
    {
        var pets = session.Role.State<Pets>();
        var pet = pets.Find(pets.Follow) ?? throw Refuse(ErrorCode.NotYourPet);
        if (skill_proto.Instance.Find(request.skillid) is not { } skill || pet_proto.Instance.Find(pet.ProtoId)?.all_skills.Contains(request.skillid) != true)
            throw Refuse(ErrorCode.BadRequest);
        if (skill.age > pet.AgeGroup)
            throw Refuse(ErrorCode.TooYoung);
        if (pet.Skills.Contains(request.skillid))
            throw Refuse(ErrorCode.KnownAlready);

        pet.Skills.Add(request.skillid);
        Tell(session, pet, Attr.Skills.Of([.. pet.Skills]));
        session.Send(new pet_learn_suc_s2c(request.skillid));
    }

    /// <summary>Sends changed attributes of a cat, and shows others what the following one now looks like.</summary>
    public static void Tell(Session session, Pet pet, params kvobject[] changes)
    {
        session.Send(new pet_update_list_s2c([new(pet.Id, changes)]));
        if (session.Role.State<Pets>().Follow == pet.Id)
            ShowFollower(session.Role);
    }

    public static Refusal Refuse(int code) => new(new pet_error_s2c(code));

    /// <summary>What other players learn of the following cat, from its owner's attributes.</summary>
    private static void ShowFollower(Role role)
    {
        var pets = role.State<Pets>();
        var pet = pets.Find(pets.Follow);
        Change(role, Attr.FollowPetId, pet?.Id ?? 0);
        Change(role, Attr.PetProtoId, pet?.ProtoId ?? 0);
        Change(role, Attr.PetAgeGroup, pet?.AgeGroup ?? 0);
        Change(role, Attr.PetCloth, pet?.Cloth ?? 0);
        Change(role, Attr.PetBone, pet?.Bone ?? 0);
    }

    // Others are told only of what changed.
    private static void Change<T>(Role role, Attr<T> attribute, T value) where T : notnull
    {
        if (!EqualityComparer<T>.Default.Equals(role.Get(attribute), value))
            role.Set(attribute, value);
    }

    private static void SetFollow(Session session, long id)
    {
        session.Role.State<Pets>().Follow = id;
        ShowFollower(session.Role);
        session.Send(new pet_update_follow_s2c(id));
    }

    private static void SetCanRename(Session session, byte value)
    {
        session.Role.State<Pets>().CanRename = value;
        session.Send(new pet_update_can_rename_s2c(value));
    }
}
