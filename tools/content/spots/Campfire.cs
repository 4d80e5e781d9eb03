using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>
/// A campfire on the sand: the ring of stones with charred logs ("campfire"), which stays when the fire is out and which no
/// one walks through, with a puff of smoke ("smoke") for the moment it goes out, and the fire itself ("campfire_flames"),
/// tongues of flame over glowing embers with sparks rising, flickering ("idle").
/// </summary>
public sealed class Campfire : Recipe
{
    public const string Pit = SpotParts.Folder + "campfire.prefab", Flames = SpotParts.Folder + "campfire_flames.prefab";

    /// <summary>The state that the pit's "smoke" plays, once, each time it is shown.</summary>
    public const string PutOut = "puff";

    private const string Red = "#F2645A", Orange = "#FF9F5A", Yellow = "#FFCB45", Pale = "#FFF1DC", Smoke = "#E4E0DC", Haze = "#C8C2BC";

    /// <summary>Across the ring of stones, from the outside of one to the outside of the one opposite.</summary>
    private const float Ring = 1.08f;

    /// <summary>Flames paint their own light: their colours as they are, whatever the sun does.</summary>
    private static readonly Finish Fire = new("campfire_fire") { Shader = "Engine/Unlit" };

    public override void Plan(BuildPlan plan)
    {
        plan.Add(Pit, context =>
        {
            var stones = Shape.Merge(Enumerable.Range(0, 9).Select(i =>
                Ellipsoid(0.12f, 0.08f, 0.1f, 8, 3).Turn(y: i * 40).Move(0.42f * float.SinPi(i / 4.5f), 0.05f, 0.42f * float.CosPi(i / 4.5f)).Paint(i % 2 == 0 ? "#B8AFA6" : "#CFC6BB")));
            var logs = Shape.Merge(Enumerable.Range(0, 3).Select(i =>
                Capsule(V(-0.3f, 0.07f, 0), V(0.3f, 0.07f, 0), 0.055f, 8).Turn(y: i * 60).Gradient(Wood.Darker(0.35f), Wood.Darker(i == 1 ? 0.15f : 0))));
            var ash = Dome(0.24f, 90, 12, 2).Scale(1, 0.2f, 1).Move(y: 0.04f).Paint(Soot);
            // A puff of smoke that rises from the ashes as the fire goes out, shown only then.
            var puffs = Shape.Merge(Enumerable.Range(0, 6).Select(i =>
                Sphere(0.14f + 0.03f * i, 8).Move(0.09f * float.SinPi(i * 0.7f), 0.16f * i, 0.09f * float.CosPi(i * 0.7f)).Paint(i % 2 == 0 ? Smoke : Haze)));
            var pit = new Model().Add("campfire", stones + logs + ash).Mark("smoke", V(0, 0.15f, 0)).Add("puffs", puffs.Move(y: 0.15f), "smoke")
                .ToTemplate(context);
            // It stands in the way, so that nobody walks into the fire: too high to step onto, and low enough for the camera to pass over.
            pit.Add(new BoxCollider { Center = V(0, 0.3f, 0), Size = V(Ring, 0.6f, Ring) });
            var smoke = pit.FindDescendant("smoke")!;
            smoke.Add(Animate((PutOut, new ClipBuilder(PutOut, 2.5f)
                .Move("puffs", t => V(0.1f * Wave(t, 1), 1.4f * t, 0))
                .Scale("puffs", t => Vector3.One * (0.4f + 1.2f * t) * (1 - t * t * t)))));
            smoke.Active = false;
            return pit;
        });

        plan.Add(Flames, context =>
        {
            var embers = Dome(0.2f, 90, 12, 2).Scale(1, 0.3f, 1).Move(y: 0.08f).Lumpy(0.02f, 0.06f).Gradient(Red, Orange).With(Fire);
            // Short red tongues lean out round the rim, orange ones stand within, and a tall yellow one burns in the middle.
            var rim = Shape.Merge(Enumerable.Range(0, 7).Select(i =>
                Tongue(0.07f, i % 2 == 0 ? 0.24f : 0.2f).Paint(Between(Red, Orange, 0.24f)).Turn(x: 24).Turn(y: i * 360f / 7).Move(y: 0.08f)
                    .Move(0.16f * float.SinPi(i * 2f / 7), 0, 0.16f * float.CosPi(i * 2f / 7))));
            var middle = Shape.Merge(Enumerable.Range(0, 5).Select(i =>
                Tongue(0.085f, i % 2 == 0 ? 0.44f : 0.36f).Scale(1, 1, 0.7f).Paint(Between(Orange, Yellow, 0.44f)).Turn(x: 12).Turn(y: i * 72 + 20).Move(y: 0.09f)
                    .Move(0.08f * float.SinPi(i * 0.4f + 0.1f), 0, 0.08f * float.CosPi(i * 0.4f + 0.1f))));
            var core = Tongue(0.09f, 0.62f).Paint(Between(Yellow, Pale, 0.62f)).Move(y: 0.09f);
            var sparks = Shape.Merge(Enumerable.Range(0, 4).Select(i =>
                Sphere(0.018f, 6).Move(0.12f * float.SinPi(i * 0.5f), 0.45f + 0.12f * i, 0.12f * float.CosPi(i * 0.5f)).Paint(i % 2 == 0 ? Yellow : Orange)))
                .With(Fire);
            var model = new Model()
                .Add("embers", embers)
                .Add("rim", rim.With(Fire), null, V(0, 0.08f, 0))
                .Add("middle", middle.With(Fire), null, V(0, 0.09f, 0))
                .Add("core", core.With(Fire), null, V(0, 0.09f, 0))
                .Add("sparks", sparks, null, V(0, 0.5f, 0));
            var fire = model.ToTemplate(context);
            fire.Add(Animate(("idle", new ClipBuilder("idle", 1.2f, loop: true)
                .Scale("rim", t => V(1 + 0.05f * Wave(t, 4), 1 + 0.16f * Wave(t, 3, 0.2f), 1 + 0.05f * Wave(t, 4, 0.5f)))
                .Scale("middle", t => V(1 + 0.05f * Wave(t, 3, 0.4f), 1 + 0.12f * Wave(t, 4), 1 + 0.05f * Wave(t, 3)))
                .Turn("middle", t => V(3 * Wave(t, 2), 12 * Wave(t, 1), 3 * Wave(t, 3, 0.3f)))
                .Scale("core", t => V(1 + 0.06f * Wave(t, 5, 0.1f), 1 + 0.1f * Wave(t, 2, 0.6f), 1 + 0.06f * Wave(t, 5)))
                .Turn("core", t => V(4 * Wave(t, 3, 0.2f), 0, 5 * Wave(t, 2)))
                .Move("sparks", t => V(0.03f * Wave(t, 2), 0.3f * t, 0))
                .Scale("sparks", t => Vector3.One * (1 - t)))));
            return fire;
        });
    }

    /// <summary>A tongue of flame standing on the ground: round below, drawn out to a point at the top.</summary>
    private static Shape Tongue(float radius, float height) =>
        Lathe([V(0, 0), V(radius * 0.7f, height * 0.05f), V(radius, height * 0.2f), V(radius * 0.85f, height * 0.42f),
            V(radius * 0.45f, height * 0.7f), V(radius * 0.12f, height * 0.92f), V(0, height)], 10);

    /// <summary>A colour running from the foot of a tongue to its tip.</summary>
    private static Func<Vector3, Tint> Between(Tint foot, Tint tip, float height) => p => foot.Towards(tip, Math.Clamp(p.Y / height, 0, 1));
}
