using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Home.FurnitureParts;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>Lamps that anyone in the room can switch on and off, and a paper lantern that dresses up for parties.</summary>
public sealed class Lights : Recipe
{
    private static readonly Color Warm = Color.FromRgb(0xFFC878);

    public override void Plan(BuildPlan plan)
    {
        plan.Add(PathOf("floor_lamp"), context => Lamp(context, 1.5f, 0.2f, Cylinder(0.018f, 1.3f, 0.005f, 8).Paint(Ink.Lighter(0.3f))
            + Cylinder(0.11f, 0.03f, 0.01f, 16).Paint(Ink.Lighter(0.3f)), V(0.25f, 1.5f, 0.25f)));
        plan.Add(PathOf("table_lamp"), context => Lamp(context, 0.5f, 0.12f,
            Lathe([V(0.07f, 0), V(0.08f, 0.03f), V(0.05f, 0.14f), V(0.07f, 0.24f), V(0.02f, 0.3f)], 14).Paint(Sky), V(0.25f, 0.5f, 0.25f)));
        plan.Add(PathOf("paper_lantern"), Lantern);
    }

    /// <summary>
    /// A stand with a shade; switched on, or left alone by night, the shade glows and a warm light fills the room around it.
    /// </summary>
    private static SceneObject Lamp(BuildContext context, float height, float shadeRadius, Shape stand, Vector3 size)
    {
        var shadeHeight = shadeRadius * 1.1f;
        var shade = Cone(shadeRadius, shadeHeight, shadeRadius * 0.55f, 18).Move(y: height - shadeHeight);
        var lamp = Standing(context, shade.Dyed(), stand, size, model =>
        {
            model.Add("bulb_on", Sphere(shadeRadius * 0.4f, 10).Move(y: height - shadeHeight * 0.8f).Paint(Glass).With(new Finish("bulb_on") { Glow = "#FFD98A" }));
            model.Add("bulb_off", Sphere(shadeRadius * 0.4f, 10).Move(y: height - shadeHeight * 0.8f).Paint(Cream));
        });
        var on = lamp.FindDescendant("bulb_on")!;
        // The light shines from the bulb under the shade; at the foot of the stand it would only graze the floor and light
        // nothing but walls close beside it.
        new SceneObject("light", on) { LocalPosition = V(0, height - shadeHeight * 0.8f, 0) }
            .Add(new Light { Kind = LightKind.Point, Color = Warm, Intensity = 0.8f, Range = 4 });
        var trigger = new SceneObject("trigger", lamp) { LocalPosition = V(0, 0.8f, 0.45f) };
        trigger.Add(new SphereCollider { Radius = 0.9f, IsTrigger = true });
        var button = new SceneObject("button", lamp) { LocalPosition = V(0, height + 0.35f, 0) };
        lamp.Add(new SceneStateInteractive
        {
            fromtype = BuildingInteractive.BuildingFromType.FURNITYRE,
            stateGo = on,
            closestateGo = lamp.FindDescendant("bulb_off"),
            triggerGo = trigger.Get<SphereCollider>(),
            headPosGo = button,
            openAtNight = true,
        });
        return lamp;
    }

    private static SceneObject Lantern(BuildContext context)
    {
        var ball = Sphere(0.2f, 18).Scale(1, 0.85f, 1).Move(y: 0.24f);
        var ribs = Shape.Merge(Enumerable.Range(0, 5).Select(i => Torus(0.19f + 0.012f * (2 - Math.Abs(i - 2)), 0.006f, 18, 3).Move(y: 0.13f + i * 0.055f)));
        var lantern = Standing(context, ball.Dyed(), ribs.Paint(Gold) + Cylinder(0.07f, 0.04f, 0.01f, 12).Move(y: 0.4f).Paint(Ink.Lighter(0.3f))
            + Cylinder(0.07f, 0.04f, 0.01f, 12).Move(y: 0.05f).Paint(Ink.Lighter(0.3f)), V(0.5f, 0.45f, 0.5f), model =>
            model.Add("party", Shape.Merge(Enumerable.Range(0, 6).Select(i =>
                Cone(0.035f, 0.08f, 0, 3).Turn(x: 180).Move(0.23f, 0.42f, 0).Turn(y: i * 60).Paint(ToyColours[i % ToyColours.Length])))));
        lantern.Add(new PartyStateInteractive { stateGo = lantern.FindDescendant("party") });
        return lantern;
    }

    private static readonly Tint[] ToyColours = [Coral, Gold, Sky, Leaf, "#B79BE0"];
}
