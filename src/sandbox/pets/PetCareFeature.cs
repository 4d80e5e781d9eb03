using Proto;

namespace Purrlieu.Sandbox;

/// <summary>Feeds the following cat from the bag, and lets the player pick it up and put it down.</summary>
public sealed class PetCareFeature(PetQuestFeature quests) : Feature
{
    private const int FoodType = 1;
    private const int FirstHand = 0;

    public void Feed(Session session, pet_feed_c2s request)
    {
        var (pets, bag, meal) = (session.Role.State<Pets>(), session.Role.State<Bag>(), session.Note<Meal>());
        if (pets.Find(pets.Follow) is null)
            throw PetFeature.Refuse(ErrorCode.NotYourPet);
        if (meal.IsEating)
            throw PetFeature.Refuse(ErrorCode.StillEating);
        var food = (request.slot == 0 ? bag.Held : bag.InSlot(request.slot)) ?? throw PetFeature.Refuse(ErrorCode.NoSuchItem);
        if (item_proto.Instance.Find(food.ProtoId)?.type != FoodType)
            throw PetFeature.Refuse(ErrorCode.NotFood);

        // The game times the meal itself and says when the food is gone.
        BagFeature.Take(session, food, 1);
        meal.IsEating = true;
        session.Send(new pet_feed_suc_s2c(new i(food.Id, food.ProtoId, 1, food.Slot, [], [], 0)));
        quests.MealBegun(session, item_proto.Instance.Find(food.ProtoId)?.use_param is [{ list: [var rate, ..] }, ..] ? rate : 1);
    }

    public void EndMeal(Session session, pet_feed_over_c2s _)
    {
        quests.MealOver(session);
        session.Note<Meal>().IsEating = false;
        session.Send(new pet_feed_over_s2c());
    }

    public void PickUp(Session session, pet_pick_up_c2s _)
    {
        var (role, pets) = (session.Role, session.Role.State<Pets>());
        var pet = pets.Find(pets.Follow) ?? throw PetFeature.Refuse(ErrorCode.NotYourPet);
        if (role.Get(Attr.HeldBy) != 0 || role.Get(Attr.Holds).Length != 0)
            throw PetFeature.Refuse(ErrorCode.HandsFull);

        // Games tell what is in a hand by the hand alone, so it must not hold two things.
        HoldingFeature.Equip(role, 0);
        session.Send(new pet_update_list_s2c([new(pet.Id, [Attr.HeldBy.Of(role.Id)])]));
        role.Set(Attr.Holds, [new(FirstHand, pet.Id, Attr.PetType)]);
        session.Send(new pet_pick_up_suc_s2c());
    }

    public void PutDown(Session session, pet_put_down_c2s _)
    {
        var role = session.Role;
        if (role.Get(Attr.Holds) is not [{ third: Attr.PetType, second: var petId }])
            throw PetFeature.Refuse(ErrorCode.BadRequest);

        session.Send(new pet_update_list_s2c([new(petId, [Attr.HeldBy.Of(0)])]));
        role.Set(Attr.Holds, []);
        session.Send(new pet_put_down_suc_s2c());
    }

    /// <summary>Whether the following cat eats now; a meal ends with the stay.</summary>
    private sealed class Meal
    {
        public bool IsEating { get; set; }
    }
}
