using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using World;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>A round launching pad with a rack, where one player at a time sets a firework off; it bursts high above.</summary>
public sealed class FireworkPad : Recipe
{
    // Across the rack's feet and the rocket's lean either way, and up to the rocket's tip.
    private const float RackWidth = 0.5f, RackHeight = 1.2f;

    // The pad's round and the ring round its edge: how far out, how high, and how wide the ring's tube is.
    private const float PadRadius = 1.11f, PadHeight = 0.12f, RingRadius = 1.05f, RingHeight = 0.18f, RingWidth = 0.12f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "firework_pad.prefab", context =>
    {
        var pad = Cylinder(1.1f, 0.12f, 0.04f, 20).Paint(Sand) + Torus(1.05f, 0.06f, 20).Move(y: 0.12f).Paint(Coral)
            + Shape.Merge(Enumerable.Range(0, 8).Select(i => Box(0.5f, 0.02f, 0.12f).Move(0.55f, 0.125f, 0).Turn(y: i * 45)))
                .Paint(Gold);
        var rack = Shape.Merge(new[] { -0.2f, 0.2f }.Select(x => Capsule(V(x, 0.12f, -0.1f), V(x * 0.6f, 0.75f, 0), 0.025f, 5))).Paint(Wood);
        // The rocket on the rack is drawn by itself, as it goes up when a firework is set off and another stands there later.
        var rocket = Cylinder(0.09f, 0.5f, 0.02f, 10).Move(0, 0.5f, 0).Turn(x: 8).Paint(Blue) + Cone(0.11f, 0.16f, 0, 10).Move(0, 1f, 0.07f).Paint(Coral);
        var glow = Sphere(0.12f, 8).Move(0, 1.2f, 0.08f).Paint(Gold).With(Lit);
        var model = new Model().Add("pad", pad + rack).Add(WorldProduceFireWorks.RocketName, rocket, "pad").Add("lit", glow).ToTemplate(context);
        model.FindDescendant("lit")!.Active = false;

        // The rack and the rocket on it are solid from the sand to the rocket's tip, so that one who walks on over the ring stops
        // before them rather than stand with the rocket in his body.
        new SceneObject("rack", model) { LocalPosition = V(0, RackHeight / 2, 0) }.Add(new BoxCollider { Size = V(RackWidth, RackHeight, RackWidth) });

        // The pad and its ring are stepped up onto, so that one who walks over them stands on them rather than with his feet in
        // them: the pad as a column of crossed boxes, the ring as a round of boxes on its edge.
        for (var i = 0; i < 6; i++)
        {
            new SceneObject("pad_step", model) { LocalPosition = V(0, PadHeight / 2, 0), LocalEuler = V(0, i * 30, 0) }
                .Add(new BoxCollider { Size = V(PadRadius * 2, PadHeight, PadRadius * 0.536f) });
        }

        for (var i = 0; i < 12; i++)
        {
            new SceneObject("ring_step", model) { LocalPosition = V(0, RingHeight / 2, 0), LocalEuler = V(0, i * 30, 0) }
                .Add(new BoxCollider { Center = V(RingRadius, 0, 0), Size = V(RingWidth, RingHeight, PadRadius * 0.536f) });
        }

        // Its button stands on the rocket's tip, below the eye of one who walks up, so that it shows over the pad, not the sea beyond.
        var trigger = new SceneObject("trigger", model) { LocalPosition = V(0, 1, 0) }.Add(new SphereCollider { Radius = 1.8f, IsTrigger = true });
        model.Add(new ProduceInteractive
        {
            produceid = 10010301,
            progresstype = ProduceInteractive.ProduceProgressType.USE,
            producetype = ProduceInteractive.ProduceType.FIREWORKS,
            durationtime = 4,
            interactivePoses = [new() { headNode = new SceneObject("button", model) { LocalPosition = V(0, 1.4f, 0) }, triggerGo = trigger,
                holdeffectGo = model.FindDescendant("lit") }],
        });
        return model;
    });
}
