using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Flat emblems about a metre across, centred and facing +z.</summary>
public static class Motifs
{
    public static readonly Vector2[] CatHead =
    [
        .. Polyline.Arc(default, 0.5f, 160, 380, 8).Select(point => point * V(1, 0.8f)),
        V(0.42f, 0.56f), V(0.15f, 0.37f), V(-0.15f, 0.37f), V(-0.42f, 0.56f),
    ];

    public static readonly Shape Paw = Oval(0.29f, 0.23f).Move(y: -0.17f)
        + (Oval(0.11f, 0.15f).Move(0.14f, 0.27f) + Oval(0.1f, 0.13f).Turn(z: -30).Move(0.38f, 0.08f)).Pair();

    public static readonly Shape Fish = Oval(0.36f, 0.22f).Move(x: 0.12f)
        + Polygon([V(-0.12f, 0), V(-0.5f, 0.24f), V(-0.5f, -0.24f)]);

    /// <summary>Eyes, nose and whiskers that fit <see cref="CatHead"/>.</summary>
    public static readonly Shape CatFace = (Oval(0.05f, 0.07f).Move(0.19f, 0.04f)
            + Lettering.Stroke(V(0.27f, -0.1f), V(0.42f, -0.07f), 0.012f)
            + Lettering.Stroke(V(0.27f, -0.16f), V(0.39f, -0.19f), 0.012f))
        .Pair().Paint(Ink) + Polygon([V(-0.06f, -0.06f), V(0.06f, -0.06f), V(0, -0.14f)]).Paint(Coral);

    public static Shape Oval(float radiusX, float radiusY, int sides = 10) => Patch(radiusX, radiusY, sides, 1);

    public static Shape Rectangle(float width, float height) =>
        Polygon([V(-width / 2, -height / 2), V(width / 2, -height / 2), V(width / 2, height / 2), V(-width / 2, height / 2)]);

    /// <summary>The outline of a round-topped opening that stands on y = 0.</summary>
    public static Vector2[] Arch(float width, float height) =>
        [V(-width / 2, 0), V(width / 2, 0), .. Polyline.Arc(V(0, height - width / 2), width / 2, 0, 180, 6)];

    /// <summary>A thick cat's head with a face.</summary>
    public static Shape CatBadge(Tint fur) => Extrude(CatHead, 0.12f).Paint(fur) + CatFace.Move(z: 0.075f);

    /// <summary>A framed board with a name on its front.</summary>
    public static Shape Board(string text, float width, float height, Tint frame) =>
        Extrude(Polyline.RoundedRectangle(width, height, height * 0.4f, 2), 0.14f).Paint(frame)
        + Polygon(Polyline.RoundedRectangle(width - 0.16f, height - 0.16f, height * 0.32f, 2)).Paint(White).Move(z: 0.085f)
        + BoardLetters(text, width, height).Paint(frame.Darker(0.7f)).Move(z: 0.1f);

    /// <summary>The face that the name on the front of a <see cref="Board"/> takes up.</summary>
    public static Sign BoardSign(string text, float width, float height) => Sign.Of(BoardLetters(text, width, height)).Move(z: 0.1f);

    private static Shape BoardLetters(string text, float width, float height) => Lettering.Write(text, height * 0.46f, width - height * 0.8f);
}
