using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Steps, bridges and piers.</summary>
public static class Walkways
{
    private const float PlankRepeat = 2.4f;

    /// <summary>A flight between low walls that climbs from the origin towards +z.</summary>
    public static Prop Steps(float width, float length, float height, int count)
    {
        const float wall = 0.5f, parapet = 0.7f;
        var (tread, rise) = (length / count, height / count);
        Solid[] steps = [.. Enumerable.Range(0, count).Select(i => Solid.Block(width, (i + 1) * rise, tread, z: (i + 0.5f) * tread))];
        var flight = Shape.Merge(steps.Select((step, i) =>
            Box(width, rise, tread).Paint(Terracotta).Move(0, step.Size.Y - rise / 2 - 0.03f, step.Centre.Z)
            + Box(width, 0.06f, tread + 0.06f).Paint(i % 2 == 0 ? Paving : Blush)
                .Move(0, step.Size.Y - 0.03f, step.Centre.Z - 0.03f)));
        var pier = Box(0.75f, 1.6f, 0.75f, 0.06f).Paint(White).Move(y: 0.3f) + Plants.Posy(Pink).Move(y: 1.08f);
        var side = Extrude([V(0, -1), V(length, height - 1.5f), V(length, height + parapet), V(0, parapet)], wall, 0.06f)
            .Turn(y: -90).Paint(Cream)
            + pier.Repeat(3, (one, i) => one.Move(0, height * i / 2, length * i / 2));
        var walls = steps.SelectMany(_ => (float[])[-1, 1], (step, hand) =>
            Solid.Block(wall, step.Size.Y + parapet, tread, hand * (width + wall) / 2, step.Centre.Z));
        return new("steps", flight + side.Move(x: (width + wall) / 2).Pair(), [.. steps, .. walls]);
    }

    /// <summary>A humped footbridge, centred, that runs along z.</summary>
    public static Prop Bridge(float width, float length, float hump)
    {
        const int boards = 24, posts = 7;
        Vector3[] arch = [.. Enumerable.Range(0, boards + 1).Select(i => At((float)i / boards))];
        var deck = Ribbon(arch, width).Paint(Wood.Lighter(0.15f)).Tiled(Finishes.Planks, PlankRepeat).TwoSided();
        var beam = Sweep([.. arch.Where((_, i) => i % 2 == 0)], Polyline.Oval(0.1f, 0.1f, 4));
        var post = Box(0.16f, 1.2f, 0.16f).Paint(Coral).Move(y: 0.45f) + Sphere(0.13f, 6).Paint(White).Move(y: 1.14f);
        var railing = (beam + beam.Move(y: -0.15f) + beam.Move(y: 0.9f)).Paint(Coral)
            + beam.Scale(x: 0.5f).Paint(White).Move(y: 0.48f)
            + post.Repeat(posts, (one, i) => one.Move(At(i / (posts - 1f))));
        var solids = Enumerable.Range(0, boards).Select(i => At((i + 0.5f) / boards)).SelectMany(at => (Solid[])
        [
            new(at - V(0, 0.1f, 0), V(width, 0.2f, length / boards)),
            // The railing as drawn, from the lowest beam to the posts' knobs.
            new(at + V(width / 2, 0.52f, 0), V(0.26f, 1.55f, length / boards)),
            new(at + V(-width / 2, 0.52f, 0), V(0.26f, 1.55f, length / boards)),
        ]);
        // The camera comes in front of its railing, or over it, rather than stand inside it or look through it from below.
        return new("bridge", deck + railing.Move(x: width / 2).Pair(), [.. solids]) { StopsCamera = true };

        Vector3 At(float share) => V(0, 0.06f + hump * 4 * share * (1 - share), (share - 0.5f) * length);
    }

    /// <summary>Boards on piles, with their top at y = 0, that run from the origin towards +z.</summary>
    public static Prop Pier(float width, float length)
    {
        const float foot = -3.4f, height = 4, spacing = 2.9f;
        var count = (int)(length / 3) + 1;
        var piles = Cylinder(0.16f, height, sides: 6).Gradient(Bark, Wood).Move(width / 2, foot).Pair().Row(count, V(0, 0, spacing));
        // The piles stand up out of the deck along its edges and down into the bed, each solid as a round column that keeps the
        // arms of one who walks or wades by off it, and that he slides round rather than stops against.
        var column = Solid.Drum(0.3f, height);
        var solids = Enumerable.Range(0, count).SelectMany(i => (float[])[-width / 2, width / 2], (i, x) => V(x, foot, (length / 2) + (spacing * (i - ((count - 1) / 2f)))))
            .SelectMany(at => column, (at, side) => side with { Centre = side.Centre + at });
        return new("pier", (Boards(width, length) + piles).Move(z: length / 2), [new Solid(V(0, -2, length / 2), V(width, 4, length)), .. solids]);
    }

    /// <summary>
    /// Wooden steps that climb out of the water towards +z, centred, each a block from a depth up to its tread, with the top
    /// tread at y = 0 and the first at the origin's z.
    /// </summary>
    public static Prop WaterSteps(float width, int count, float tread, float rise, float depth)
    {
        Solid[] steps = [.. Enumerable.Range(0, count).Select(i =>
        {
            var top = (i + 1 - count) * rise;
            return new Solid(V(0, (top - depth) / 2, (i + 0.5f) * tread), V(width, top + depth, tread));
        })];
        var look = Shape.Merge(steps.Select(step => Box(step.Size.X, step.Size.Y, step.Size.Z, 0.03f).Paint(Wood.Lighter(0.2f))
            .Tiled(Finishes.Planks, PlankRepeat).Move(step.Centre)));
        return new("water_steps", look, steps);
    }

    /// <summary>A centred deck with its top at y = 0; one walks along z.</summary>
    public static Shape Boards(float width, float length) =>
        Box(width, 0.25f, length).Move(y: -0.125f).Paint(Wood.Lighter(0.3f)).Tiled(Finishes.Planks, PlankRepeat);
}
