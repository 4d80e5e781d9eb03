using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>The corners of town: the lane that leads to the street of houses, the orchard, and cottages by the sea.</summary>
internal static class Lanes
{
    /// <summary>The gateway to the street of houses.</summary>
    public static readonly Vector2 WayHome = V(49.4f, 28);

    /// <summary>The orchard's stall, beside the path up from the park, where the farm takes crops in.</summary>
    public static readonly Vector2 FarmStand = V(-29.8f, 21);

    public static void LayOut(Grounds town)
    {
        Prop[] cottages =
        [
            Buildings.Cottage(Cream, Coral, Teal), Buildings.Cottage(Mint, Violet, Coral),
            Buildings.Cottage(Blush, Blue, Yellow), Buildings.Cottage(White, Yellow, Blue),
        ];

        town.Pave(3, V(19, 0), V(23.5f, 5.5f), V(24.5f, 14), V(27, 23), V(35, 27.6f), V(46, WayHome.Y), V(58, WayHome.Y));
        town.Put(Furniture.Gateway("HOME STREET", Violet), WayHome, 90);
        Settle(town, cottages[0], V(33, 32), 170);
        Settle(town, cottages[1], V(42, 32.6f), 180);
        Settle(town, cottages[2], V(41, 23.4f), 0);
        town.PutEach(Furniture.Lamp, 90, V(26.8f, 15), V(27, 26.4f), V(37.4f, 30));

        // The start of the street, seen through the gateway.
        town.Put(cottages[0], WayHome + V(5.4f, -2.6f));
        town.Put(cottages[2], WayHome + V(5.4f, 2.6f), 180);
        town.Put(cottages[3], WayHome + V(9.4f, 0), -90);

        Settle(town, cottages[3], V(20.5f, -22.6f), 180);
        Settle(town, cottages[1], V(-19.5f, -22.6f), 180);

        town.Pave(2, V(-26, 14.5f), V(-26.5f, 22), V(-31, 29), V(-32, 38));
        Settle(town, cottages[0], V(-32, 41), 180);
        town.Pave(1.6f, V(-26.5f, 22), V(-22, 24), V(-19.4f, 26.4f), V(-19, 28.6f));
        town.Put(Furniture.Lamp, V(-28.4f, 28), 90);
        town.Put(Furniture.Cart(Red, Wares.Balls), V(-28.6f, 33), -100);
        town.Put(Furniture.Cart(Lime, Wares.Produce), FarmStand, 90);
        for (var i = 0; i < 6; i++)
            town.Put(Trees.Apple, V(-44.5f + i % 2 * 6.5f, 25 + i / 2 * 6), i * 77);
    }

    /// <summary>A cottage with a fenced front garden.</summary>
    private static void Settle(Grounds town, Prop cottage, Vector2 door, float facing)
    {
        town.Put(cottage, door, facing);
        town.Pave(1.3f, door, At(0, 5));
        foreach (var side in (float[])[-1, 1])
        {
            town.PutAlong(Furniture.Fence, Furniture.FenceLength, At(side * 1.1f, 2.2f), At(side * 3.1f, 2.2f),
                At(side * 3.1f, 0.2f));
            town.Put(Plants.Tulips[side < 0 ? 0 : 2], At(side * 2, 1.2f), facing, 1.5f);
        }

        Vector2 At(float right, float ahead) => Grounds.Around(Grounds.Around(door, ahead, facing), right, facing + 90);
    }
}
