using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class ClearViewTests : PictureTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_stands_between_the_camera_and_its_target_fades_alone_and_comes_back_once_out_of_the_way(bool isMerged)
    {
        // Two posts of one mesh and one material: one on the line from the lens to the target, one beside it.
        var (town, post, paint) = (new SceneObject("town"), PlainMeshes.Quad(), Paint(Color.Red));
        var inTheWay = Place(post, paint, new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        var beside = Place(post, paint, new Vector3(1, 0, 0), new Vector3(0.5f, 2, 1));
        inTheWay.Node.SetParent(town);
        beside.Node.SetParent(town);
        town.Add(new MergedScenery { Enabled = isMerged });
        Frames();
        Assert.Equal(isMerged, inTheWay.IsSuppressed);
        var (whole, _) = RedIn(-1);

        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f });
        Seconds(0.5f);
        var (fadedShown, besideShown) = (RedIn(-1), RedIn(1));
        Assert.InRange(fadedShown.Red, whole * 0.15f, whole * 0.35f);
        Assert.Equal(0, fadedShown.Other);
        Assert.Equal(whole, besideShown.Red);
        Assert.Equal(0.25f, view.ShareShown(inTheWay), 3);
        Assert.Equal(1f, view.ShareShown(beside));

        target.Position = new Vector3(2.5f, 0, 3);
        Seconds(0.5f);
        Assert.Equal(whole, RedIn(-1).Red);
        Assert.Equal(whole, RedIn(1).Red);
        Assert.Equal(0, view.FadingCount);
    }

    [Fact]
    public void The_target_and_what_it_spares_never_fade()
    {
        var target = new SceneObject("target") { Position = new Vector3(0, 0, 3) };
        var carried = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(0, 0, 0));
        var pet = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(0, 0, 1));
        carried.Node.SetParent(target);
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Spares = renderer => renderer == pet });
        Seconds(0.5f);

        Assert.Equal(1f, view.ShareShown(carried));
        Assert.Equal(1f, view.ShareShown(pet));
    }

    [Fact]
    public void A_ray_as_the_camera_sees_it_passes_through_what_fades_in_its_way_to_what_shows_beyond()
    {
        // A post on the line from the lens to the target, and a wall behind the target that shows through the faded post.
        var town = new SceneObject("town");
        var post = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        var wall = Place(PlainMeshes.Quad(), Paint(Color.Blue), new Vector3(-1, 0, 4), new Vector3(2, 2, 1));
        post.Node.SetParent(town);
        wall.Node.SetParent(town);
        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        Camera.Node.Add(new ClearView { Target = target, Heights = [0] });
        Seconds(0.5f);

        var ray = new Ray(new Vector3(-1, 0, -5), Vector3.Forward);
        Assert.True(post.IsFadedFor(Camera) && !wall.IsFadedFor(Camera) && !post.IsFadedFor(NewCamera()));
        Assert.True(Picking.CastRay(town, ray, out var drawn));
        Assert.Equal(5, drawn, 0.001f);
        Assert.True(Picking.CastRay(town, ray, out var seen, seenBy: Camera));
        Assert.Equal(9, seen, 0.001f);
    }

    [Fact]
    public void What_the_target_rides_stays_faded_until_let_go_and_what_the_lens_stands_against_fades()
    {
        // A post of the ride on the line from the lens to the target, which the ride then carries out of the way.
        var ride = new SceneObject("ride");
        var post = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        post.Node.SetParent(ride);
        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f, Steady = ride });
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(post), 3);
        target.Position = new Vector3(2.5f, 0, 3);
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(post), 3);
        view.Steady = null;
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(post));

        // A small board beside the lens, off every line of sight.
        var board = Place(PlainMeshes.Quad(), Paint(Color.Red), Camera.Node.Position + new Vector3(-0.2f, 0, 0.1f), new Vector3(0.1f));
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(board), 3);
        board.Node.Position += new Vector3(-1, 0, 0);
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(board));
    }

    [Fact]
    public void A_post_in_the_picture_near_the_lens_before_the_target_fades_though_it_stands_beside_every_line_of_sight()
    {
        // Five metres before the lens, beside the line to the target: a post, a board as wide as it is tall, and a post beyond
        // the target.
        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        var post = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(1, 0, 0), new Vector3(0.3f, 2, 1));
        var board = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(-0.3f, 1, 0), new Vector3(1, 1, 1));
        var beyond = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(1, 0, 4), new Vector3(0.3f, 2, 1));
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f, NearPosts = 4.5f });
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(post));

        view.NearPosts = 5.5f;
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(post), 3);
        Assert.Equal(1f, view.ShareShown(board));

        view.NearPosts = 10f;
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(beyond));
        Assert.Equal(1f, view.ShareShown(board));
    }

    /// <summary>Draws, and counts the red pixels and the others that are not black in a column of the picture.</summary>
    private (int Red, int Other) RedIn(float x)
    {
        Camera.Render();
        var picture = Target.Read();
        var column = (int)Camera.WorldToScreen(new Vector3(x, 0, 0)).X;
        var (red, other) = (0, 0);
        for (var across = column - 3; across <= column + 3; across++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var pixel = picture.GetPixel(across, y);
                red += pixel.R > 0.9f && pixel.G < 0.1f ? 1 : 0;
                other += pixel.R <= 0.9f && pixel.R + pixel.G + pixel.B > 0.1f ? 1 : 0;
            }
        }

        return (red, other);
    }
}
