using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>What a role carries: stacks in the bag's slots, one of which may be in its hand.</summary>
public sealed class Bag
{
    public const int FirstSlot = 4001, LastSlot = 6000;
    public const byte HeldIndex = 1;

    public List<BagItem> Items { get; set; } = [];

    public BagItem? InSlot(int slot) => Items.Find(item => item.Slot == slot);

    public BagItem? Held => Items.Find(item => item.Held);

    /// <summary>The first slot that holds nothing, or 0 when the bag is full.</summary>
    public int FreeSlot()
    {
        for (var slot = FirstSlot; slot <= LastSlot; slot++)
        {
            if (InSlot(slot) == null)
                return slot;
        }

        return 0;
    }
}

/// <summary>One stack of the bag, as the game knows it by its id and handles it by its slot.</summary>
public sealed class BagItem
{
    public long Id { get; set; }
    public int ProtoId { get; set; }
    public int Count { get; set; }
    public int Slot { get; set; }
    public bool Held { get; set; }

    /// <summary>A ride that is out on the map; the game marks it as it marks what is in the hand.</summary>
    public bool Driven { get; set; }

    internal byte HandIndex => Held || Driven ? Bag.HeldIndex : (byte)0;

    internal i Wire => new(Id, ProtoId, Count, Slot, [], [], HandIndex);
}
