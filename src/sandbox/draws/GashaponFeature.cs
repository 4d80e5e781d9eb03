using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// The cat capsule machines: a role's very first cat is free, and every later one costs the machine's price in gold, up to
/// the daily limit of row "27". The better machines favour cats of more stars.
/// </summary>
public sealed class GashaponFeature(Store store) : Feature
{
    private const int StartingBone = 0x323232;
    private const string DailyLimitRow = "27";

    // None is a resident's name, so that a new cat is never taken for someone in town.
    private static readonly string[] Names = ["Bean", "Sesame", "Button", "Pebble", "Maple", "Dumpling", "Waffle", "Sprout"];

    public override void OnInit(Session session) => session.Send(new gashapon_init_s2c(session.Role.State<Gashapon>().Today));

    public override void OnNewDay(Role role)
    {
        var gashapon = role.State<Gashapon>();
        gashapon.Today = 0;
        if (role.Session is { Stage: SessionStage.Playing } session)
            session.Send(new gashapon_update_s2c(0));
    }

    public void Draw(Session session, gashapon_draw_c2s request)
    {
        if (gashapon_proto.Instance.Find(request.type) is not { } machine)
            throw Refuse(ErrorCode.NoSuchMachine);

        var gashapon = session.Role.State<Gashapon>();
        var limit = common_data_proto.Instance.Find(DailyLimitRow)?.value is [var most, ..] ? most : 0;
        if (limit > 0 && gashapon.Today >= limit)
            throw Refuse(ErrorCode.NoDrawsLeftToday);

        var pets = session.Role.State<Pets>();
        if (pets.Draws > 0 && !session.Role.TrySpend(Attr.Gold, machine.cost))
            throw Refuse(ErrorCode.GoodsWithoutGold);

        var pet = new Pet { Id = store.NextId(), ProtoId = Kind(request.type), Name = PetFeature.FreshName(pets, Names), Bone = StartingBone };
        pets.Owned.Add(pet);
        pets.Draws++;
        gashapon.Today++;
        session.Send(new pet_add_s2c([pet.Wire]));
        session.Send(new pet_update_acc_draw_times_s2c((ushort)pets.Draws));
        session.Send(new gashapon_update_s2c(gashapon.Today));
        session.Send(new gashapon_draw_suc_s2c(request.type, [pet.Id]));
    }

    /// <summary>A kind by chance: the normal machine gives each alike, the others weigh the stars once or twice.</summary>
    private static int Kind(byte machine)
    {
        var kinds = pet_proto.Instance._table.Select(row => (Id: int.Parse(row.id), Weight: (int)Math.Pow(Math.Max(1, row.star), machine - 1))).ToList();
        var roll = Random.Shared.Next(kinds.Sum(kind => kind.Weight));
        foreach (var (id, weight) in kinds)
        {
            if ((roll -= weight) < 0)
                return id;
        }

        return kinds[0].Id;
    }

    private static Refusal Refuse(int code) => new(new gashapon_error_s2c(code));
}

/// <summary>How many cats a role has drawn today.</summary>
public sealed class Gashapon
{
    public int Today { get; set; }
}
