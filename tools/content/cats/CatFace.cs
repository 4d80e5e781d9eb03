using Purrlieu.Content.Kits;
using Purrlieu.Content.People;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>The colours of a cat's eyes, in the order of the first row of the face's sheet.</summary>
internal enum Iris { Amber, Green, Blue, Gold }

/// <summary>Eyes, nose and mouth as decals from one sheet. Those of the expressions lie folded flat until a morph opens them.</summary>
internal static class CatFace
{
    public const string Sheet = "cat", Meow = "mouth_open";

    private const float EyeSize = 0.084f, MuzzleSize = 0.074f, Lift = 0.003f;

    private static readonly Vector2 SheetCells = V(4, 3);
    private static readonly Vector3 Eye = V(-0.061f, 0.291f, 0), Muzzle = V(0, 0.258f, 0);

    public static Shape Make(Iris iris)
    {
        // Both open eyes have their shine on the same side.
        var open = Eyes.Expressions.Aggregate(Decal((int)iris, 0, EyeSize, 3), (eye, morph) => eye.Morph(morph, Folded));
        var closed = Shape.Merge(Eyes.Expressions.Select((morph, i) => ShownBy(morph, Decal(i, 1, EyeSize, 3))));
        var muzzle = ShownBy(Meow, Decal(1, 2, MuzzleSize, 4)) + Decal(0, 2, MuzzleSize, 4).Move(z: 0.001f);
        var face = open.Row(2, V(Eye.X * 2, 0, 0)).Move(y: Eye.Y) + closed.Move(Eye).Pair() + muzzle.Move(Muzzle);
        return CatBody.OnHead(face.Onto(CatBody.Ball(), Lift));
    }

    private static Shape Decal(int column, int row, float size, int steps) =>
        Surface(steps, steps, (u, v) => V(0.5f - u, v - 0.5f, 0) * size)
            .MapVertices(vertex => vertex with { Uv = (vertex.Uv + V(column, SheetCells.Y - 1 - row)) / SheetCells });

    private static Shape Folded(Shape decal) => decal.MapVertices(vertex => vertex with { Position = vertex.Position with { Y = 0 } });

    private static Shape ShownBy(string morph, Shape decal) => Folded(decal).Morph(morph, _ => decal);
}
