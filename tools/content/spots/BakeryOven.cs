using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>A domed brick oven on a stand, its mouth to +z, where a player bakes what he brings; it glows while it bakes.</summary>
public sealed class BakeryOven : Recipe
{
    /// <summary>What it takes to bake: biscuits, chicken, sushi, pudding and wheat.</summary>
    public static readonly List<int> Bakes = [100001, 100005, 100006, 100008, 200002];

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "bakery_oven.prefab", context =>
    {
        var stand = Box(1.6f, 0.8f, 1.4f, 0.05f).Move(y: 0.4f).Paint(Cream) + Box(1.7f, 0.08f, 1.5f, 0.03f).Move(y: 0.84f).Paint(Wood);
        var dome = Dome(0.72f, 90, 18, 5).Scale(1, 0.85f, 1).Move(y: 0.88f).Gradient(Brick, "#F08A7B")
            + Torus(0.72f, 0.05f, 18).Move(y: 0.9f).Paint(Brick.Darker(0.1f));
        var mouth = Extrude(Polyline.Arc(V(0, 0.9f), 0.3f, 0, 180, 10), 0.2f, 0.02f).Move(z: 0.58f).Paint(Soot);
        var chimney = Cylinder(0.11f, 0.5f, 0.02f, 10).Move(0.28f, 1.3f, -0.25f).Paint(Brick) + Torus(0.12f, 0.03f, 10).Move(0.28f, 1.8f, -0.25f).Paint(Iron);
        var peel = Capsule(V(0.75f, 0.9f, 0.5f), V(1.05f, 1.7f, 0.45f), 0.025f, 5).Paint(Wood) + Box(0.26f, 0.02f, 0.22f, 0.01f).Turn(x: 70).Move(0.72f, 0.88f, 0.55f).Paint(Wood);
        var fire = Dome(0.26f, 90, 10, 2).Scale(1, 0.8f, 0.6f).Move(0, 0.9f, 0.5f).Gradient(Ember, Gold).With(Lit);
        var oven = new Model().Add("oven", stand + dome + mouth + chimney + peel).Add("fire", fire).ToTemplate(context);
        oven.FindDescendant("fire")!.Active = false;
        oven.Add(new BoxCollider { Center = V(0, 0.8f, 0), Size = V(1.6f, 1.6f, 1.4f) });

        // Its button is offered all round it, the peel included, and stands on the dome's crown.
        var trigger = new SceneObject("trigger", oven).Add(new Footprint(V(-0.85f, -0.75f), V(1.1f, 0.75f)).Surround());
        oven.Add(new ProduceInteractive
        {
            produceid = 10010302,
            progresstype = ProduceInteractive.ProduceProgressType.BAKING,
            durationtime = 8,
            triggeritemdetailTypes = Bakes,
            interactivePoses = [new() { headNode = new SceneObject("button", oven) { LocalPosition = V(0, 1.5f, 0.3f) }, triggerGo = trigger,
                holdeffectGo = oven.FindDescendant("fire") }],
        });
        return oven;
    });
}
