namespace Purrlieu.Sandbox;

/// <summary>
/// Sells pet clothes, unlocks them for a cat after an advert, and dresses and shapes a cat. A cat may wear what it has unlocked:
/// the clothes everyone owns from the start, what was bought for it (but for those that need an advert), and what it watched.
/// </summary>
public sealed class PetClothFeature : Feature
{
    private const int SlotBits = 10, SlotMask = (1 << SlotBits) - 1, Slots = 3;
    private const int ShapeBits = 8, ShapeMask = (1 << ShapeBits) - 1, LargestShape = 100;

    public override void OnInit(Session session) =>
        session.Send(new pet_cloth_init_s2c([.. session.Role.State<Pets>().Clothes.Select(id => (ushort)id)]));

    /// <summary>Buys the clothes and has the cat wear what the game chose.</summary>
    public void Buy(Session session, pet_cloth_buy_c2s request)
    {
        var pets = session.Role.State<Pets>();
        var pet = pets.Find(request.petid) ?? throw PetFeature.Refuse(ErrorCode.NotYourPet);
        foreach (var id in request.ids)
        {
            if (pet_cloth_part_proto.Instance.Find(id) is not { } cloth || cloth.init_open == 1 || pets.Clothes.Contains(id))
                throw Refuse(ErrorCode.PetClothNotForSale);
            if (!session.Role.TrySpend(Attr.Gold, cloth.price))
                throw Refuse(ErrorCode.NotEnoughGold);
            pets.Clothes.Add(id);
            if (cloth.video_times == 0 && !pet.Unlocked.Contains(id))
                pet.Unlocked.Add(id);
        }

        if (request.ids.Length > 0)
        {
            session.Send(new pet_cloth_add_s2c(request.ids));
            PetFeature.Tell(session, pet, Attr.Unlocked.Of([.. pet.Unlocked]));
        }

        // What the cat may not wear yet stays as it was, so that a purchase never fails for the look tried on.
        Dress(session, pet, WearableOf(pet, request.clothid), pet.Bone);
        session.Send(new pet_cloth_buy_suc_s2c(request.petid, request.ids, request.clothid));
    }

    public void Change(Session session, pet_cloth_face_change_c2s request)
    {
        var pet = session.Role.State<Pets>().Find(request.petid) ?? throw PetFeature.Refuse(ErrorCode.NotYourPet);
        Dress(session, pet, request.cloth, request.bone);
        session.Send(new pet_cloth_face_change_suc_s2c(request.petid, request.cloth, request.bone));
    }

    /// <summary>The game asks once it has shown the advert.</summary>
    public void Unlock(Session session, pet_unlock_can_use_cloth_c2s request)
    {
        var pet = session.Role.State<Pets>().Find(request.petid) ?? throw PetFeature.Refuse(ErrorCode.NotYourPet);
        var owned = session.Role.State<Pets>().Clothes;
        if (pet_cloth_part_proto.Instance.Find(request.id) is not { } cloth || pet.Unlocked.Contains(request.id))
            throw Refuse(ErrorCode.BadRequest);
        if (cloth.init_open != 1 && !owned.Contains(request.id))
            throw Refuse(ErrorCode.NotOwned);

        pet.Unlocked.Add(request.id);
        PetFeature.Tell(session, pet, Attr.Unlocked.Of([.. pet.Unlocked]));
        session.Send(new pet_unlock_can_use_cloth_suc_s2c(request.petid, request.id));
    }

    /// <summary>The clothes in their slots, each owned, unlocked for this cat if it needs that, and made for its slot.</summary>
    private static void Dress(Session session, Pet pet, long cloth, long bone)
    {
        var owned = session.Role.State<Pets>().Clothes;
        for (var slot = 0; slot < Slots; slot++)
        {
            var id = (int)(cloth >> (slot * SlotBits)) & SlotMask;
            if (id == 0)
                continue;
            if (pet_cloth_part_proto.Instance.Find(id) is not { } row || row.part_type != slot + 1)
                throw Refuse(ErrorCode.BadRequest);
            if (row.init_open != 1 && !owned.Contains(id))
                throw Refuse(ErrorCode.NotOwned);
            if (!MayWear(pet, row, id))
                throw Refuse(ErrorCode.PetClothLocked);
        }

        if (cloth >> (Slots * SlotBits) != 0 || bone >> (Slots * ShapeBits) != 0
            || Enumerable.Range(0, Slots).Any(shape => ((bone >> (shape * ShapeBits)) & ShapeMask) > LargestShape))
        {
            throw Refuse(ErrorCode.BadRequest);
        }

        (pet.Cloth, pet.Bone) = (cloth, bone);
        PetFeature.Tell(session, pet, Attr.Cloth.Of(cloth), Attr.Bone.Of(bone));
    }

    /// <summary>The new look in every slot that the cat may wear, and the old one in the others.</summary>
    private static long WearableOf(Pet pet, long cloth)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var id = (int)(cloth >> (slot * SlotBits)) & SlotMask;
            if (id != 0 && pet_cloth_part_proto.Instance.Find(id) is { } row && !MayWear(pet, row, id))
                cloth = (cloth & ~((long)SlotMask << (slot * SlotBits))) | (pet.Cloth & ((long)SlotMask << (slot * SlotBits)));
        }

        return cloth;
    }

    private static bool MayWear(Pet pet, pet_cloth_part_protoItem row, int id) => row.init_open == 1 || pet.Unlocked.Contains(id);

    private static Refusal Refuse(int code) => new(new pet_cloth_error_s2c(code));
}
