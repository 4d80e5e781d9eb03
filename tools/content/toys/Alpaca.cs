/*
 * Builds the alpaca's prefab: Plan registers Build, which joins the coat's shapes to a skeleton,
 * then adds clips, a collider and the seat that makes it a mount. Body, Head and Tack work in the
 * model's own space, with the floor at zero and the face towards +z, and bind each part to the
 * bone that carries it. The clips then turn and move those same bones by name, so a bone's name
 * and place matter to shapes and clips alike.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

/// <summary>A woolly mount with a saddle for one.</summary>
public sealed class Alpaca : Recipe
{
    public const string Template = "Prefabs/Car/alpaca/alpaca.prefab";

    // Unlike any bone of a rider, who hangs below the same animator.
    private const string Trunk = "Trunk", Throat = "Throat", Muzzle = "Muzzle", Ear = "L Ear", Scut = "Scut";
    private const string Foreleg = "L Foreleg", Hindleg = "L Hindleg";

    private const float TopSpeed = 7.5f;

    /// <summary>As long as the rider's bounce.</summary>
    private const float BoundSeconds = 0.5f;

    private static readonly Tint Wool = "#FFF6EE", Shade = "#FBDFD8", Skin = "#F9D9B8", Saddle = "#F08A7B", Blanket = "#6CC9B8";
    /// <summary>
    /// The skull's centre, from which the face and the wool round it are measured. The ears are
    /// placed by their bone instead, so moving the head means changing Bones too.
    /// </summary>
    private static readonly Vector3 Brow = V(0, 1.42f, 0.68f);

    /// <summary>
    /// Places are in the model's space, not relative to the parent. Only the left ear and legs are
    /// listed, and Mirror supplies the other side. Each read builds a new skeleton.
    /// </summary>
    private static Skeleton Bones => new Skeleton()
        .Chain(null, (Trunk, V(0, 0.7f, 0)), (Throat, V(0, 0.82f, 0.42f)), (Muzzle, V(0, 1.28f, 0.6f)), (Ear, V(-0.15f, 1.62f, 0.62f)))
        .Add(Scut, Trunk, V(0, 0.82f, -0.5f))
        .Add(Foreleg, Trunk, V(-0.15f, 0.55f, 0.32f))
        .Add(Hindleg, Trunk, V(-0.15f, 0.55f, -0.36f))
        .Mirror();

    public override void Plan(BuildPlan plan) => plan.Add(Template, Build);

    private static SceneObject Build(BuildContext context)
    {
        // The seat is marked at 1.07, level with the saddle's top at 1.075, and hangs from Trunk
        // so that it rises and dips with the body.
        var alpaca = new Model(Bones).Add("coat", Body() + Head() + Tack().Bind(Trunk))
            .Mark(SeatName(0), V(0, 1.07f, -0.1f), Trunk).ToTemplate(context);
        alpaca.Add(Animate(("idle", Idle()), ("move", Bound()), ("jump_begin", Leap()), ("jump_over", Idle())));
        // Reaches from 0.05 to 1.15 in height and from -0.65 to 0.75 in length, so the top of the
        // head stands out above it.
        alpaca.Add(new BoxCollider { Center = V(0, 0.6f, 0.05f), Size = V(0.6f, 1.1f, 1.4f) });
        alpaca.Add(new VehicleInteractive { interactivePoses = [Seat(alpaca, 0, "ride", V(-1, 0, 0))], speed = TopSpeed });
        return alpaca;
    }

    private static Shape Puff(float radius, Vector3 at) => Sphere(radius, 10, 6).Move(at);

    private static Shape Body()
    {
        // The leg is built upright round the origin with its hoof on the floor. Dropping the
        // bone's height keeps it there, while x and z set it under the hip, 0.55 up, that it
        // swings from.
        Shape Leg(string bone) => (
            Tube([(V(0, 0.45f, 0), 0.075f), (V(0, 0.08f, 0), 0.065f)]).Paint(Skin) + Puff(0.135f, V(0, 0.44f, 0)).Gradient(Shade, Wool)
            + Cylinder(0.078f, 0.08f, 0.025f, 10).Paint("#B98A6C")).Move(Bones[bone].WithY(0)).Bind(bone);

        var tufts = Puff(0.2f, V(0.12f, 0.76f, -0.42f)) + Puff(0.18f, V(0.13f, 0.58f, -0.3f)) + Puff(0.19f, V(0.13f, 0.74f, 0.36f))
            + Puff(0.17f, V(0.1f, 0.57f, 0.3f));
        var neck = Puff(0.22f, V(0, 0.92f, 0.47f)) + Puff(0.195f, V(0, 1.08f, 0.54f)) + Puff(0.18f, V(0, 1.22f, 0.58f));
        return (Ellipsoid(0.26f, 0.29f, 0.56f, 14, 10).Move(0, 0.71f, -0.02f) + tufts.Pair() + Puff(0.2f, V(0, 0.68f, 0.47f)))
                .Gradient(Shade, Wool).Bind(Trunk)
            + (neck.Paint(Wool) + Collar()).Bind(Throat) + Puff(0.13f, V(0, 0.92f, -0.62f)).Paint(Wool).Bind(Scut)
            + (Leg(Foreleg) + Leg(Hindleg)).Pair();
    }

    /// <summary>
    /// The neck leans 0.07 forward over 0.16 of height between its lower two puffs, about 24
    /// degrees, and the turn of 22 lays the ring across it. The bell is added before the turn so
    /// that it tilts along.
    /// </summary>
    private static Shape Collar() =>
        (Torus(0.195f, 0.03f).Paint(Saddle) + Sphere(0.06f, 10).Move(0, -0.05f, 0.23f).Paint(Gold)).Turn(x: 22).Move(0, 1.02f, 0.51f);

    private static Shape Head()
    {
        var skull = Ellipsoid(0.25f, 0.22f, 0.23f, 16, 10).Move(Brow);
        Shape Mark(float width, float height, float x, float y, Tint colour, float lift) =>
            Patch(width, height).Move(x, Brow.Y + y, 0).Onto(skull, lift).Paint(colour);

        // The white glint has a lift of 0.009 against the eye's 0.005, or it would sink into the
        // eye. The mouth starts at x = 0 so that its two halves meet once paired.
        var side = Mark(0.038f, 0.05f, 0.125f, 0.015f, Ink, 0.005f) + Mark(0.013f, 0.015f, 0.135f, 0.035f, "#FFFFFF", 0.009f)
            + Mark(0.04f, 0.026f, 0.17f, -0.07f, Blush, 0.004f)
            + (Puff(0.11f, Brow + V(0.13f, 0.17f, 0.03f)) + Puff(0.14f, Brow + V(0.15f, 0.01f, -0.11f))).Paint(Wool)
            + Tube([(Brow + V(0, -0.065f, 0.302f), 0.007f), (Brow + V(0.02f, -0.105f, 0.298f), 0.007f),
                (Brow + V(0.055f, -0.095f, 0.283f), 0.007f)], 5).Paint(Ink);
        var head = skull.Paint(Skin) + side.Pair()
            + (Puff(0.125f, Brow + V(0, 0.2f, 0.09f)) + Puff(0.2f, Brow + V(0, 0.08f, -0.09f))).Paint(Wool)
            + Ellipsoid(0.11f, 0.085f, 0.1f).Move(Brow + V(0, -0.075f, 0.2f)).Paint(Cream)
            + Ellipsoid(0.032f, 0.02f, 0.02f, 8).Move(Brow + V(0, -0.045f, 0.29f)).Paint(Ink);
        var ear = Ellipsoid(0.055f, 0.14f, 0.04f, 10).Paint(Skin) + Ellipsoid(0.03f, 0.09f, 0.02f, 8).Move(z: 0.026f).Paint(Blush);
        // The ear is raised before it is turned, so it leans outwards about its root, which then
        // lands on the bone.
        return head.Bind(Muzzle) + ear.Move(y: 0.13f).Turn(z: 18).Move(Bones[Ear]).Bind(Ear).Pair();
    }

    private static Shape Tack()
    {
        static Vector3 Draped(float across, float along, float lift = 0)
        {
            // Across runs from 0 at one hem over the back at 0.5 to 1 at the other, about 95
            // degrees to each side. At the top it gives a height of 1.02, just clear of the body's
            // 1.00; a closer fit would let the wool show through.
            var (sin, cos) = MathF.SinCos((across - 0.5f) * 3.3f);
            return V(sin * (0.275f + lift), 0.72f + cos * (0.3f + lift), along);
        }

        var blanket = Surface(12, 2, (u, v) => Draped(u, 0.17f - 0.46f * v)).TwoSided().Paint(Blanket);
        // The -0.06 is the middle of the blanket's length, which runs from 0.17 to -0.29.
        var bobbles = Sphere(0.035f, 6).Row(5, V(0, 0, 0.105f)).Move(Draped(1, -0.06f)).Paint(Gold).Pair();
        var saddle = Ellipsoid(0.17f, 0.055f, 0.23f).Move(0, 1.02f, -0.08f) + Capsule(V(-0.1f, 1.1f, -0.3f), V(0.1f, 1.1f, -0.3f), 0.055f);
        return blanket + bobbles + saddle.Paint(Saddle);
    }

    /// <summary>
    /// The ears rest until the wave passes 0.8, then flick: 0.9 gives 7 degrees and 1 gives 14.
    /// </summary>
    private static ClipBuilder Idle() => new ClipBuilder("idle", 4, loop: true)
        .Turn(Ear, t => V(0, 0, 14 * MathF.Max(0, Wave(t) - 0.8f) / 0.2f)).Mirror(lag: 0.4f)
        .Move(Trunk, t => V(0, 0.006f * Wave(t, 2), 0))
        .Turn(Throat, t => V(2 * Wave(t, 2, 0.1f), 0, 0))
        .Turn(Muzzle, t => V(0, 14 * Wave(t), 5 * Wave(t, lag: 0.2f)))
        .Turn(Scut, t => V(0, 16 * Wave(t, 4), 0));

    /// <summary>
    /// Fore and hind legs swing with opposite signs, a little out of step. The throat's steady 10
    /// degrees and the muzzle's -10 cancel, since the muzzle hangs from the throat, so the head
    /// stays about level while the neck leans.
    /// </summary>
    private static ClipBuilder Bound() => new ClipBuilder("move", BoundSeconds, loop: true)
        .Turn(Foreleg, t => V(-42 * Wave(t, lag: -0.1f), 0, 0))
        .Turn(Hindleg, t => V(42 * Wave(t, lag: -0.2f), 0, 0))
        .Turn(Ear, t => V(-24 + 14 * Wave(t, lag: 0.3f), 0, 0)).Mirror(lag: 0.08f)
        .Move(Trunk, t => V(0, 0.05f + 0.07f * Wave(t, lag: -0.1f), 0))
        .Turn(Trunk, t => V(-5 * Wave(t, lag: -0.3f), 0, 0))
        .Turn(Throat, t => V(10 + 6 * Wave(t, lag: 0.1f), 0, 0))
        .Turn(Muzzle, t => V(-10 + 4 * Wave(t, lag: 0.3f), 0, 0))
        .Turn(Scut, t => V(20 * Wave(t, lag: 0.25f), 0, 0));

    /// <summary>
    /// A held pose with no waves in it: forelegs reaching ahead, hind legs trailing, chest raised.
    /// </summary>
    private static ClipBuilder Leap() =>
        new ClipBuilder("jump_begin", 1, loop: true).Turn(Foreleg, x: -50).Turn(Hindleg, x: 45).Mirror().Turn(Trunk, x: -8);
}
