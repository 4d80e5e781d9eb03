/*
 * Builds the hill's path, steps, court and windmill from south to north out of the measures in
 * Land, so a change of the hill's radii or height moves the steps with it. The sails and the
 * balloon are put in separately as moving pieces.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>North of the plaza: steps up to the windmill and its view.</summary>
internal static class Hill
{
    public static void LayOut(Grounds town)
    {
        // The hill's top is at z 42, so the foot is at 42 - 20 = 22 and the brow at 42 - 10 = 32;
        // the steps climb 4 over the 10 between.
        var (foot, brow) = (Land.HillTop.Y - Land.HillFootRadius, Land.HillTop.Y - Land.HillTopRadius);
        town.Pave(4.4f, V(0, 15), V(0, foot));
        town.Put(Walkways.Steps(4.4f, brow - foot, Land.HillHeight, 20), V(0, 0, foot));
        town.Pave(3.9f, V(0, brow), V(0, brow + 4));

        town.PutAround(Furniture.Lamp, V(0, foot - 0.4f), 3.4f, -90, 90);

        var court = Land.HillTop - V(0, 1);
        town.PaveCourt(court, (2, Blush), (2.6f, Terracotta), (5.9f, Paving), (6.5f, Terracotta));
        town.Inlay(Motifs.Paw.Scale(2.4f).Paint(Terracotta), court);
        town.PutAround(Furniture.Bench, court, 5.6f, -110, -70, 70, 110);
        town.PutAround(Furniture.Lamp, court, 6, -145, 145);
        town.PutAround(Trees.Cherry, court, 8.8f, -75, 75);

        var windmill = Land.HillTop + V(0, 5);
        town.Put(Landmarks.Windmill(), windmill, 180);
        town.PutMoving("sails", Landmarks.Sails(), town.OnGround(windmill) + Landmarks.WindmillHub * V(1, 1, -1), 180);

        // Tulips grow in bands of one colour across the slope that faces the town.
        foreach (var (row, tulips) in Plants.TulipRows.Index())
        {
            var distance = 11.5f + row * 1.4f;
            foreach (var aside in (float[])[-8.2f, -6.2f, -4.2f, 4.2f, 6.2f, 8.2f])
            {
                // The offset is an arc length: 4.2 / 11.5 is 0.365 radians or 20.9 degrees, so the
                // bearing is 200.9. Dividing by the distance keeps the columns equally far apart
                // in each row.
                var bearing = 180 + float.RadiansToDegrees(aside / distance);
                town.Put(tulips, Grounds.Around(Land.HillTop, distance, bearing), bearing, 1.25f);
            }
        }

        town.PutMoving("balloon", Landmarks.Balloon(), V(30, 29, 112));

        // Nothing tall may grow between the plaza and the windmill.
        town.Reserve(V(0, 18), V(0, 40), 5);
    }
}
