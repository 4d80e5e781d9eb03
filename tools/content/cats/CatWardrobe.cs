/*
 * Pairs each worn thing's name with a function that models it, and plans one prefab for each pair.
 * CatPortraits reads the same table, so a new entry gains both a prefab and an icon. Shapes are
 * modelled in metres round the origin, with +y up and +z towards the cat's face, so the last Move
 * of each sets how it sits on its mark. Collars, capes and the sides of glasses share helpers.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.People;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>Makes what cats wear: rigid things, each with its origin at the point of the rig that carries it.</summary>
public sealed class CatWardrobe : Recipe
{
    private static readonly Tint Red = "#F2645A", Gold = "#FFCB45", Teal = "#6CC9B8", Cream = "#FFF8EC", Straw = "#F7DC96";
    private static readonly Tint Plum = "#B79BE0", Night = "#5C6BB8", Blush = "#FF9FB8", Smoke = "#4A4E69";

    internal static IReadOnlyDictionary<string, Func<Shape>> Things { get; } = new Dictionary<string, Func<Shape>>
    {
        ["cat_party_hat"] = PartyHat,
        ["cat_boater"] = Boater,
        ["cat_bell"] = () => Collar(Red) + Bell(),
        ["cat_bow"] = () => Collar(Teal) + Cloth.Bow(0.06f, Teal).Move(0, -0.05f, 0.098f),
        ["cat_glasses"] = Glasses,
        ["cat_crown"] = Crown,
        ["cat_beanie"] = Beanie,
        ["cat_witch_hat"] = WitchHat,
        ["cat_cape"] = () => Cape(Red, Gold),
        ["cat_star_cape"] = () => Cape(Night, Gold) + Stars(),
        ["cat_shades"] = Shades,
        ["cat_heart_glasses"] = HeartGlasses,
    };

    public override void Plan(BuildPlan plan)
    {
        foreach (var (name, make) in Things)
            plan.Add(Wardrobe.PathOf(name), context => Part.Assemble(new Model(), [new("worn", make)], context));
    }

    /// <summary>
    /// Six rings narrow from radius 0.048 at y = 0 to 0.003 at y = 0.11, and the ball at 0.115
    /// covers the tip. The stripes use the same step of 0.022 as the rings, so each band is one
    /// colour: a face at y = 0.033 gives 1, which is Cream.
    /// </summary>
    private static Shape PartyHat() => (
        Lathe([.. Enumerable.Range(0, 6).Select(i => V(0.048f - 0.009f * i, 0.022f * i))], 10)
            .PaintFaces(point => (int)(point.Y / 0.022f) % 2 == 0 ? Teal : Cream)
        + Torus(0.047f, 0.009f, 10, 4).Paint(Gold) + Sphere(0.016f, 7).Paint(Red).Move(y: 0.115f)).Turn(6, 0, -8).Move(y: 0.012f);

    private static Shape Boater() => (
        Cylinder(0.074f, 0.008f, sides: 14).Paint(Straw) + Cylinder(0.046f, 0.046f, 0.008f).Paint(Straw)
        + Cylinder(0.048f, 0.016f).Paint(Red).Move(y: 0.008f)).Turn(x: 8).Move(0, 0.004f, 0.022f);

    /// <summary>
    /// The tilt brings the front of the ring down to about y = -0.041, z = 0.084. Bell and bow are
    /// placed by hand against that point, so move them if the radius or the tilt changes.
    /// </summary>
    private static Shape Collar(Tint colour) => Torus(0.092f, 0.015f, 14, 6).Paint(colour).Turn(x: 24).Move(y: -0.004f);

    private static Shape Bell() =>
        (Sphere(0.022f, 8).Gradient("#F5A93C", "#FFE58A") + Box(0.004f, 0.016f, 0.01f).Paint(Cloth.Ink).Move(0, -0.01f, 0.015f))
        .Move(0, -0.062f, 0.104f);

    /// <summary>
    /// Only the side at negative x is modelled, and Pair adds the other. The lens stands at x =
    /// -0.062 to meet the eye, which CatFace puts at -0.061.
    /// </summary>
    private static Shape Glasses() => (
        Torus(0.043f, 0.004f, 14, 3).Turn(x: 90).Turn(y: -20).Move(-0.062f, 0, -0.012f)
        + Temples()).Paint(Red).Pair();

    /// <summary>The bridge and the arm of one side of a pair of glasses.</summary>
    private static Shape Temples() => Capsule(V(0, 0.008f, 0.004f), V(-0.021f, 0.004f, 0.003f), 0.003f, 3)
        + Tube([(V(-0.103f, 0.005f, -0.027f), 0.003f), (V(-0.138f, 0.014f, -0.08f), 0.003f), (V(-0.14f, 0.02f, -0.13f), 0.003f)], 3, 1);

    /// <summary>
    /// The wall is an open band, so it needs both sides to show from within. The side gems at
    /// (0.04, 0.036) lie about 0.054 from the axis, like the front one.
    /// </summary>
    private static Shape Crown() => (
        Lathe([V(0.052f, 0), V(0.054f, 0.03f)], 12).TwoSided().Paint(Gold)
        + Cone(0.014f, 0.034f, sides: 5).Paint(Gold).Move(0.047f, 0.026f).Ring(6)
        + Sphere(0.009f, 5).Paint(Red).Move(0, 0.015f, 0.054f) + Sphere(0.007f, 5).Paint(Teal).Move(0.04f, 0.015f, 0.036f).Pair()
        ).Move(y: -0.002f);

    /// <summary>
    /// Squashing comes before striping, so the stripes divide the final height of about 0.053 into
    /// bands of 0.013.
    /// </summary>
    private static Shape Beanie() => (
        Dome(0.066f, 90, 12, 4).Scale(1, 0.8f, 1).PaintFaces(point => (int)(point.Y / 0.013f) % 2 == 0 ? Teal : Cream)
        + Torus(0.064f, 0.011f, 12, 5).Paint(Teal.Darker(0.1f)) + Sphere(0.022f, 7).Paint(Cream).Move(y: 0.058f)).Turn(x: 4).Move(y: 0.01f);

    private static Shape WitchHat() => (
        Cylinder(0.085f, 0.006f, sides: 16).Paint(Plum)
        + Cone(0.05f, 0.12f, 0.004f, sides: 10).Paint(Plum).Bend(-260) + Cylinder(0.051f, 0.014f, sides: 10).Paint(Gold).Move(y: 0.004f)
        ).Turn(6, 0, -6).Move(y: 0.008f);

    /// <summary>A short cloak from the neck over the shoulders, clasped at the front.</summary>
    private static Shape Cape(Tint colour, Tint clasp) =>
        Surface(10, 4, (u, v) =>
        {
            // The angle runs from -100 to 100 degrees with 0 on top, which leaves the arch open
            // below. From neck to hem, v widens it from 0.142 to 0.162 while it drops 0.03 and
            // runs back 0.12.
            var (angle, reach) = ((u - 0.5f) * 200, 0.142f + 0.02f * v);
            return V(reach * float.SinPi(angle / 180), -0.042f + reach * float.CosPi(angle / 180) - 0.03f * v, -0.01f - 0.12f * v);
        }).TwoSided().Paint(colour)
        + Torus(0.09f, 0.012f, 14, 5).Paint(colour.Darker(0.1f)).Turn(x: 24).Move(y: -0.004f)
        + Sphere(0.016f, 6).Paint(clasp).Move(0, -0.05f, 0.1f);

    /// <summary>Three stars lying on the cape's back, across its curve.</summary>
    private static Shape Stars() => Extrude(Polyline.Star(5, 0.016f, 0.007f), 0.004f).Paint(Gold)
        .Repeat(3, (star, i) =>
        {
            // The angles are -35, 0 and 35. At z = -0.076 the cape's top is at y = 0.0945, and the
            // middle star lies at 0.103, just clear of it. These numbers must follow any change to
            // the cape's surface.
            var angle = (i - 1) * 35f;
            var (across, up) = (float.SinPi(angle / 180), float.CosPi(angle / 180));
            return star.Turn(x: -75).Turn(z: -angle).Move(0.156f * across, -0.053f + 0.156f * up, -0.076f);
        });

    /// <summary>
    /// Scaling brings the ring's 0.041 down to about 0.033 in height, to frame the flatter lens.
    /// </summary>
    private static Shape Shades() => (
        Patch(0.04f, 0.032f).Paint(Smoke).Turn(y: -20).Move(-0.062f, 0, -0.01f)
        + (Torus(0.041f, 0.004f, 14, 3).Turn(x: 90).Turn(y: -20).Scale(1, 0.8f, 1).Move(-0.062f, 0, -0.012f) + Temples()).Paint(Gold)).Pair();

    private static Shape HeartGlasses()
    {
        Vector2[] heart = [.. Enumerable.Range(0, 24).Select(i =>
        {
            // Dividing by 24 stops short of a full turn, so the first point is not repeated. At a
            // quarter turn x is 16 * 0.0026, about 0.042, close to the round lenses' radius.
            var t = i / 24f * 2 * MathF.PI;
            return V(16 * MathF.Pow(MathF.Sin(t), 3), 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) * 0.0026f;
        })];
        return (Extrude(heart, 0.006f, 0.002f).Paint(Blush).Turn(y: -20).Move(-0.062f, 0, -0.012f) + Temples().Paint(Red)).Pair();
    }
}
