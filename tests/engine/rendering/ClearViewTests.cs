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
        var whole = RedIn(-1);

        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f });
        Seconds(0.5f);
        var (fadedShown, besideShown) = (RedIn(-1), RedIn(1));
        Assert.InRange(fadedShown, whole * 0.2f, whole * 0.3f);
        Assert.Equal(whole, besideShown);
        Assert.Equal(0.25f, view.ShareShown(inTheWay), 3);
        Assert.Equal(1f, view.ShareShown(beside));

        target.Position = new Vector3(2.5f, 0, 3);
        Seconds(0.5f);
        Assert.Equal(whole, RedIn(-1));
        Assert.Equal(whole, RedIn(1));
        Assert.Equal(0, view.FadingCount);
    }

    [Fact]
    public void A_faded_thing_shows_as_an_even_see_through_tint_over_what_lies_beyond_it()
    {
        // A red post on the line from the lens to the target, before a blue wall beyond the target.
        var post = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        Place(PlainMeshes.Quad(), Paint(Color.Blue), new Vector3(-1, 0, 4), new Vector3(3, 3, 1));
        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f });
        Seconds(0.5f);

        // Every pixel of the post is a quarter of it and three quarters of the wall, none the one or the other alone.
        Camera.Render();
        var (picture, at) = (Target.Read(), Camera.WorldToScreen(new Vector3(-1, 0, 0)));
        var pixels = Enumerable.Range((int)at.X - 2, 5).SelectMany(x => Enumerable.Range((int)at.Y - 10, 21).Select(y => picture.GetPixel(x, y))).ToList();
        var unlike = pixels.Where(pixel => MathF.Abs(pixel.R - 0.25f) > 0.05f || MathF.Abs(pixel.B - 0.75f) > 0.05f).ToList();
        Assert.True(unlike.Count == 0, $"{unlike.Count} of {pixels.Count} pixels of the faded post are not a quarter red over the wall, as {string.Join(", ", unlike.Take(3))}");
        Assert.True(post.IsFadedFor(Camera));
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
    public void Of_what_the_target_rides_a_post_by_the_lens_is_never_left_out_and_what_comes_to_be_spared_comes_back_whole()
    {
        // Of the ride, a post on the line from the lens to the target, and one less than a metre from the lens.
        var ride = new SceneObject("ride");
        var inTheWay = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(-1, 0, 0), new Vector3(0.5f, 2, 1));
        var close = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(0.7f, 0, -4.6f), new Vector3(0.2f, 2, 1));
        inTheWay.Node.SetParent(ride);
        close.Node.SetParent(ride);
        var target = new SceneObject("target") { Position = new Vector3(-1.6f, 0, 3) };
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f, NearPosts = 5.5f, Steady = ride });
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(inTheWay), 3);
        Assert.Equal(0.25f, view.ShareShown(close), 3);

        // Spared once the target sits on it, what had faded comes back though the ride holds it steady.
        view.Spares = renderer => renderer.Node.IsWithin(ride);
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(inTheWay));
        Assert.Equal(1f, view.ShareShown(close));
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

        // Less than a metre from the lens, a post is left out.
        var close = Place(PlainMeshes.Quad(), Paint(Color.Red), new Vector3(0.7f, 0, -4.6f), new Vector3(0.2f, 2, 1));
        view.NearPosts = 5.5f;
        Seconds(0.5f);
        Assert.Equal(0.25f, view.ShareShown(post), 3);
        Assert.Equal(0f, view.ShareShown(close));
        Assert.Equal(1f, view.ShareShown(board));

        view.NearPosts = 10f;
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(beyond));
        Assert.Equal(1f, view.ShareShown(board));
    }

    [Fact]
    public void A_small_thing_near_the_lens_that_reaches_past_the_pictures_edge_is_left_out_and_one_as_big_as_beside_the_target_stays()
    {
        // Looking on at a target 11 m off: a box 3 m before the lens, cut by the picture's left edge; one as near above the way,
        // inside the picture; and one 9 m off at the edge, there hardly bigger than it would be beside the target.
        Camera.Orthographic = false;
        var target = new SceneObject("target") { Position = new Vector3(0, 0, 6) };
        var (mesh, paint) = (PlainMeshes.Quad(), Paint(Color.Red));
        var atTheEdge = Place(mesh, paint, new Vector3(-1.7f, 0, -2), new Vector3(1, 1, 0.5f));
        var inside = Place(mesh, paint, new Vector3(0, 1.1f, -2), new Vector3(1, 1, 0.5f));
        var farAtTheEdge = Place(mesh, Paint(Color.Blue), new Vector3(-5.2f, 0, 4), new Vector3(1, 1, 0.5f));
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f, NearEdges = 1.3f });
        Seconds(0.5f);

        Assert.Equal(0f, view.ShareShown(atTheEdge));
        Assert.Equal(0f, RedIn(-1.7f, -2));
        Assert.Equal(1f, view.ShareShown(inside));
        Assert.Equal(1f, view.ShareShown(farAtTheEdge));

        // Stepped back to beside the target, it comes back.
        atTheEdge.Node.Position = new Vector3(-5.6f, 0, 5);
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(atTheEdge));
    }

    [Fact]
    public void A_post_farther_than_the_near_posts_that_stands_beside_the_lens_past_the_pictures_edge_fades_as_what_is_in_the_way()
    {
        // Looking on at a target 11 m off: a post 4 m before the lens at the picture's left, taller than the picture there, and
        // one as tall beside the target.
        Camera.Orthographic = false;
        var target = new SceneObject("target") { Position = new Vector3(0, 0, 6) };
        var (mesh, paint) = (PlainMeshes.Quad(), Paint(Color.Red));
        var beside = Place(mesh, paint, new Vector3(-1.6f, 0, -1), new Vector3(0.3f, 5, 0.3f));
        var byTheTarget = Place(mesh, paint, new Vector3(-3, 0, 6), new Vector3(0.3f, 5, 0.3f));
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f, NearPosts = 3.5f, NearEdges = 1.3f });
        Seconds(0.5f);

        Assert.Equal(0.25f, view.ShareShown(beside), 3);
        Assert.Equal(1f, view.ShareShown(byTheTarget));
    }

    [Fact]
    public void What_stands_close_before_the_lens_is_hardly_seen_and_what_covers_a_third_of_the_picture_is_left_out()
    {
        // Looking on at a target 11 m off, all beside every line of sight: a board a metre and a half before the lens, taller
        // than the picture there; one as tall five metres off; a broad board four metres off that covers over a third of the
        // picture; and a kerb right before the lens, flat along the picture's bottom.
        Camera.Orthographic = false;
        var target = new SceneObject("target") { Position = new Vector3(0, 0, 6) };
        var (mesh, paint) = (PlainMeshes.Quad(), Paint(Color.Red));
        var close = Place(mesh, paint, new Vector3(-0.7f, 0, -3.5f), new Vector3(0.2f, 2, 1));
        var farther = Place(mesh, paint, new Vector3(1, 0, 0), new Vector3(0.2f, 2, 1));
        var broad = Place(mesh, paint, new Vector3(1.8f, 0, -1), new Vector3(3, 4, 1));
        var kerb = Place(mesh, paint, new Vector3(0, -0.7f, -4), new Vector3(2, 0.1f, 1));
        var view = Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f });
        Seconds(0.5f);
        Assert.All(new[] { close, farther, broad, kerb }, thing => Assert.Equal(1f, view.ShareShown(thing)));

        view.LensReach = 2f;
        Seconds(0.5f);
        Assert.InRange(view.ShareShown(close), 0f, 0.1f);
        Assert.Equal(0f, view.ShareShown(broad));
        Assert.Equal(0f, RedIn(2.5f, -1));
        Assert.Equal(1f, view.ShareShown(farther));
        Assert.Equal(1f, view.ShareShown(kerb));

        // Beyond the target, the broad board stands whole, as does the one that stood close, stepped back past the reach.
        (broad.Node.Position, close.Node.Position) = (new Vector3(1.8f, 0, 7), new Vector3(-0.7f, 0, -2.5f));
        Seconds(0.5f);
        Assert.Equal(1f, view.ShareShown(broad));
        Assert.Equal(1f, view.ShareShown(close));
    }

    /// <summary>Draws, and adds up the red of a column of the picture, a whole red pixel counting one.</summary>
    private float RedIn(float x, float z = 0)
    {
        Camera.Render();
        var picture = Target.Read();
        var column = Math.Clamp((int)Camera.WorldToScreen(new Vector3(x, 0, z)).X, 3, picture.Width - 4);
        var red = 0f;
        for (var across = column - 3; across <= column + 3; across++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var pixel = picture.GetPixel(across, y);
                red += pixel.G < 0.1f && pixel.B < 0.1f ? pixel.R : 0f;
            }
        }

        return red;
    }
}
