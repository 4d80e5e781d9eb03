using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// A cat's needs: every cat has them each day, one runs while the game says the cat is where it is met, and it is done once it
/// has run for its target's seconds, or at once after an advert. The progress of a need that stops is kept. While the cat
/// eats, a need for food or drink runs as many times faster as the food says, and that rate counts for the whole time since
/// the need began, as the game shows it: a need that the game shows met is met.
/// </summary>
public sealed class PetQuestFeature(Turns turns, SandboxClock clock, BagFeature bag, EverQuestFeature everQuests) : Feature
{
    private const int Gold = 2, Limited = 1;

    // The types of need that a meal speeds up.
    private const int Hunger = 1, Thirst = 2;

    /// <summary>What a cat wants each day.</summary>
    public static readonly int[] DailyNeeds = [101, Pet.PlayQuest];

    private static readonly TimeSpan LimitedFor = TimeSpan.FromHours(2), UnlimitedFor = TimeSpan.FromDays(365);

    public override int Order => 1;

    public override void OnRoleCreated(Role role)
    {
        foreach (var pet in role.State<Pets>().Owned)
            _ = GiveNeeds(pet);
    }

    /// <summary>A need that came without a mark, such as one of a cat just drawn, is marked before the cats are sent.</summary>
    public override void OnJoined(Session session)
    {
        foreach (var pet in session.Role.State<Pets>().Owned)
        {
            foreach (var quest in pet.Quests.Where(quest => !pet.QuestMarks.ContainsKey(quest)))
                pet.QuestMarks[quest] = NewMark(quest);
        }
    }

    public override void OnInit(Session session) => session.Send(new quest_init_s2c([.. session.Role.State<PetQuestBook>().Completed]));

    /// <summary>Needs whose time ran out are gone, and each cat has the day's needs again.</summary>
    public override void OnNewDay(Role role)
    {
        var now = clock.UnixSeconds;
        foreach (var pet in role.State<Pets>().Owned)
        {
            var expired = pet.Quests.Where(quest => pet.QuestMarks.GetValueOrDefault(quest)?.Ends < now).ToList();
            expired.ForEach(quest => Drop(pet, quest));
            var added = GiveNeeds(pet);
            if (role.Session is not { } session)
                continue;

            expired.ForEach(quest => session.Send(new quest_delete_s2c(quest)));
            Tell(session, pet);
            added.ForEach(quest => session.Send(new quest_new_coming_s2c(quest)));
        }
    }

    public override void OnLeft(Session session)
    {
        foreach (var quest in session.Note<RunningPetQuests>().Started.Keys.ToList())
            Stop(session, quest);
    }

    public void Start(Session session, quest_start_c2s request)
    {
        var pet = Follower(session);
        if (!pet.Quests.Contains(request.protoid) || quest_proto.Instance.Find(request.protoid) is null)
            throw Refuse(ErrorCode.NoSuchPetQuest);

        var now = clock.UnixSeconds;
        session.Note<RunningPetQuests>().Started[request.protoid] = (pet.Id, now);
        session.Send(new quest_start_s2c(request.protoid));
        FinishOrWait(session, request.protoid);
    }

    /// <summary>The following cat has begun to eat a food that speeds its needs for food and drink up by the rate.</summary>
    public void MealBegun(Session session, int rate)
    {
        var running = session.Note<RunningPetQuests>();
        running.MealRate = Math.Max(1, rate);
        foreach (var quest in running.Started.Keys.Where(quest => RateOf(session, quest) > 1).ToList())
            FinishOrWait(session, quest);
    }

    /// <summary>The meal is over: a need that it showed met is done, and the others run at their own pace again.</summary>
    public void MealOver(Session session)
    {
        var running = session.Note<RunningPetQuests>();
        foreach (var quest in running.Started.Keys.ToList())
            FinishIfStill(session, quest, running.Started[quest].Since);
        running.MealRate = 1;
        foreach (var quest in running.Started.Keys.ToList())
            FinishOrWait(session, quest);
    }

    /// <summary>A need that the game showed met as the cat left is done; any other keeps what it has run.</summary>
    public void End(Session session, quest_end_c2s request)
    {
        if (!session.Note<RunningPetQuests>().Started.TryGetValue(request.protoid, out var running))
            throw Refuse(ErrorCode.QuestNotRunning);

        FinishIfStill(session, request.protoid, running.Since);
        Stop(session, request.protoid);
        session.Send(new quest_end_s2c(request.protoid));
    }

    /// <summary>After an advert: only a need of a kind the player has met before, as the game offers it.</summary>
    public void FinishNow(Session session, quest_complete_c2s request)
    {
        var pet = Follower(session);
        if (!pet.Quests.Contains(request.protoid) || !session.Role.State<PetQuestBook>().Completed.Contains(request.protoid))
            throw Refuse(ErrorCode.NoSuchPetQuest);

        Finish(session, pet, request.protoid);
    }

    /// <summary>Finishes the need begun at that moment if it still runs and has come as far as its target.</summary>
    private void FinishIfStill(Session session, int quest, long since)
    {
        if (session.Stage != SessionStage.Playing || !session.Note<RunningPetQuests>().Started.TryGetValue(quest, out var running)
            || running.Since != since || session.Role.State<Pets>().Find(running.Pet) is not { } pet || !pet.Quests.Contains(quest)
            || Progress(session, pet, quest) < (quest_proto.Instance.Find(quest)?.targetvalue ?? 0))
        {
            return;
        }

        Finish(session, pet, quest);
    }

    /// <summary>Finishes a running need that has come as far as its target at the rate of now, or looks again when it will have.</summary>
    private void FinishOrWait(Session session, int quest)
    {
        var (petId, since) = session.Note<RunningPetQuests>().Started[quest];
        if (session.Role.State<Pets>().Find(petId) is not { } pet)
            return;

        var (left, rate) = ((quest_proto.Instance.Find(quest)?.targetvalue ?? 0) - Mark(pet, quest).Progress, RateOf(session, quest));
        var due = since + Math.Max(0, (left + rate - 1) / rate);
        if (due <= clock.UnixSeconds)
            FinishIfStill(session, quest, since);
        else
            turns.After(TimeSpan.FromSeconds(due - clock.UnixSeconds), () => FinishIfStill(session, quest, since));
    }

    private void Finish(Session session, Pet pet, int quest)
    {
        session.Note<RunningPetQuests>().Started.Remove(quest);
        Drop(pet, quest);
        var rewards = quest_proto.Instance.Find(quest)?.rewards.Where(reward => reward.list is [_, _, ..])
            .Select(reward => new rw(reward.list[0], reward.list[1], 0)).ToArray() ?? [];
        foreach (var reward in rewards)
        {
            if (reward.protoid == Gold)
                session.Role.Earn(Attr.Gold, reward.count);
            else
                bag.Give(session.Role, reward.protoid, reward.count);
        }

        var book = session.Role.State<PetQuestBook>();
        session.Role.State<Pets>().QuestsDone++;
        session.Send(new quest_complete_s2c(quest, rewards));
        if (!book.Completed.Contains(quest))
        {
            book.Completed.Add(quest);
            session.Send(new quest_add_completed_protoid_s2c(quest));
        }

        Tell(session, pet);
        everQuests.Count(session.Role, EverQuestFeature.PetNeedMet);
    }

    /// <summary>The time run so far is kept as progress, and the cat is told of it.</summary>
    private void Stop(Session session, int quest)
    {
        if (!session.Note<RunningPetQuests>().Started.Remove(quest, out var running) || session.Role.State<Pets>().Find(running.Pet) is not { } pet)
            return;

        var (mark, target) = (Mark(pet, quest), quest_proto.Instance.Find(quest)?.targetvalue ?? 0);
        mark.Progress = (int)Math.Min(target, mark.Progress + RateOf(session, quest) * Math.Max(0, clock.UnixSeconds - running.Since));
        Tell(session, pet);
    }

    /// <summary>How far a running need has come: what it had, and the time since it began at the rate of now.</summary>
    private long Progress(Session session, Pet pet, int quest) =>
        Mark(pet, quest).Progress + RateOf(session, quest) * Math.Max(0, clock.UnixSeconds - session.Note<RunningPetQuests>().Started[quest].Since);

    private static int RateOf(Session session, int quest) =>
        quest_proto.Instance.Find(quest)?.type is Hunger or Thirst ? session.Note<RunningPetQuests>().MealRate : 1;

    private List<int> GiveNeeds(Pet pet)
    {
        var added = DailyNeeds.Where(quest => !pet.Quests.Contains(quest)).ToList();
        foreach (var quest in added)
        {
            pet.Quests.Add(quest);
            pet.QuestMarks[quest] = NewMark(quest);
        }

        return added;
    }

    private static void Drop(Pet pet, int quest)
    {
        pet.Quests.Remove(quest);
        pet.QuestMarks.Remove(quest);
    }

    private PetQuestMark Mark(Pet pet, int quest) => pet.QuestMarks.TryGetValue(quest, out var mark) ? mark : pet.QuestMarks[quest] = NewMark(quest);

    private PetQuestMark NewMark(int quest) => new()
    {
        Ends = (clock.Now + (quest_proto.Instance.Find(quest)?.limit_time_type == Limited ? LimitedFor : UnlimitedFor)).ToUnixTimeSeconds(),
    };

    private static void Tell(Session session, Pet pet) => PetFeature.Tell(session, pet, Attr.Quests.Of(pet.QuestTriples));

    private static Pet Follower(Session session)
    {
        var pets = session.Role.State<Pets>();
        return pets.Find(pets.Follow) ?? throw Refuse(ErrorCode.NotYourPet);
    }

    private static Refusal Refuse(int code) => new(new quest_error_s2c(code));
}

/// <summary>The kinds of need that a role's cats have ever had met.</summary>
public sealed class PetQuestBook
{
    public List<int> Completed { get; set; } = [];
}
