using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>West of the plaza: the pond with its bridge, a walk round it, and a gazebo.</summary>
internal static class Park
{
    public static void LayOut(Grounds town)
    {
        town.Pave(3.6f, V(-15, 0), V(-25.8f, 0));
        town.Pave(2.4f, V(-38.2f, 0), V(-43, 0));
        town.Pave(2.2f, V(-23.5f, 0), V(-23.2f, 8), V(-26, 14.5f), V(-32, 16.5f), V(-38, 14.5f), V(-40.8f, 8), V(-40.5f, 0));
        town.Pave(2.2f, V(-23.5f, 0), V(-24, -7), V(-27, -12), V(-32, -13.5f), V(-37, -12), V(-40, -7), V(-40.5f, 0));
        town.Pave(2.2f, V(-32, -13.5f), V(-30.5f, -20), V(-32, -28));
        town.Put(Furniture.Gateway("PARK", Teal), V(-20.4f, 0), 90);
        town.Put(Walkways.Bridge(BridgeWidth, BridgeLength, 1.2f), V(Land.Pond.X, -Grounds.LawnDepth, Land.Pond.Y), 90);
        town.Put(Landmarks.Gazebo(), V(-45.2f, 0), 90);

        town.Put(Furniture.Bench, V(-32, 18.4f), 180);
        town.Put(Furniture.Bench, V(-42.6f, 9), 100);
        town.Put(Furniture.Bench, V(-26.2f, -13.8f), -35);
        town.Put(Furniture.Bench, V(-41.5f, -8.6f), 65);
        town.PutEach(Furniture.Lamp, 90, V(-25, 3), V(-39, -2.8f), V(-28.5f, 17.7f), V(-41.4f, 12.4f), V(-34.5f, -15));
        town.PutEach(Trees.Cherry, 20, V(-36.5f, 19), V(-44.5f, 6), V(-38.5f, -15.5f));
        town.PutEach(Trees.Cherry, 190, V(-44, -6), V(-24.5f, -17), V(-43.5f, 15));
        town.Put(Furniture.Picnic, V(-40, -21.5f), 25);
        DressPond(town);
        Bank(town);
    }

    private const float BridgeWidth = 2.6f, BridgeLength = 13;

    // The jetty that the town's template stands out into the pond from its south bank, towards +z: where it leaves the bank, and
    // how wide its deck is.
    private static readonly Vector2 JettyFoot = V(-32, -9.8f);
    private const float JettyWidth = 2, JettyLength = 3.6f;

    // The bank's wall: how far out from the water's edge its middle stands, how thick it is, how long each of its pieces, and
    // how high it stands, above a jump; it reaches down into the ground.
    private const float BankOut = 0.1f, BankThickness = 0.2f, BankPiece = 0.5f, BankHeight = 3, BankFoot = 1;

    /// <summary>
    /// The pond's edge stops whoever walks up to it, as does the water's edge of a pond in a town park, so that one who walks
    /// towards the jetty or round the pond stays on the bank: the bridge and the jetty are the ways out over the water. The wall
    /// is left open only where the two leave the bank, between the bridge's railings and the jetty's rails, which it meets.
    /// </summary>
    private static void Bank(Grounds town)
    {
        var steps = (int)MathF.Ceiling(2 * MathF.PI * 12 / BankPiece);
        for (var i = 0; i < steps; i++)
        {
            var (from, to) = (Land.PondEdge(360f * i / steps, BankOut), Land.PondEdge(360f * (i + 1) / steps, BankOut));
            var middle = (from + to) / 2;
            if (IsWayOverTheWater(middle))
                continue;

            var height = BankHeight + BankFoot;
            town.Bank(new(V(middle.X, (height / 2) - BankFoot, middle.Y), V(Vector2.Distance(from, to) + BankThickness, height, BankThickness),
                Grounds.BearingOf(to - from) - 90));
        }

        static bool IsWayOverTheWater(Vector2 place) =>
            (MathF.Abs(place.Y - Land.Pond.Y) < BridgeWidth / 2 && MathF.Abs(place.X - Land.Pond.X) < BridgeLength / 2)
            || (MathF.Abs(place.X - JettyFoot.X) < JettyWidth / 2 && place.Y > JettyFoot.Y && place.Y < JettyFoot.Y + JettyLength);
    }

    private static void DressPond(Grounds town)
    {
        foreach (var bearing in (float[])[-150, -58, -20, 12, 52, 128, 165])
        {
            town.Put(Plants.Rock, Land.PondEdge(bearing, 0.3f), bearing * 3, 1 + Noise.Of((int)bearing) * 0.3f);
            town.Put(Plants.Reeds, Land.PondEdge(bearing + 8, -0.1f), bearing);
            town.Put(Plants.Flowers[(int)Math.Abs(bearing) % Plants.Flowers.Length], Land.PondEdge(bearing - 8, 1.3f), bearing, 1.2f);
            town.Put(Plants.LilyPads, Afloat(Land.PondEdge(bearing - 6, -2)), bearing * 5);
        }

        town.Put(Seaside.Duck, Afloat(Land.Pond + V(0, 9)), 70, 1.4f);
        town.Put(Seaside.Duck, Afloat(Land.Pond + V(-1, 8.7f)), 60, 0.8f);
        town.Put(Seaside.Duck, Afloat(Land.Pond + V(-1.7f, 8.2f)), 45, 0.8f);
    }

    private static Vector3 Afloat(Vector2 place) => V(place.X, Land.PondLevel + 0.03f, place.Y);
}
