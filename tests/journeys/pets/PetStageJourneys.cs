using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static AttrKeyDefine;
using static PetTouchInteractive;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>Playing with a cat on its own stage: pats, tugs, carrying it about, its postures, its toys and the zoom.</summary>
public class PetStageJourneys
{
    private const string Stage = "PetInteractiveWnd";

    [Fact]
    public Task On_the_stage_the_cat_answers_a_pat_a_tug_being_carried_a_new_posture_and_a_toy_and_the_town_keeps_its_light() =>
        Journey.Run(Start.InTown, game =>
        {
            var cat = Assert.Single(Global.petMgr.GetAllPets());
            Global.petMgr.send_pet_follow_c2s(cat.getValueInt64(ATTR_ID));
            game.WaitFor(() => game.Me.GetPetCreature() != null);
            var townSun = Lighting.Sun;
            var (wnd, stage, figure) = game.OpenTheCatsStage();
            var actions = figure.Get<ActionController>()!;
            Assert.NotSame(townSun, Lighting.Sun);
            Assert.True(game.Sees(Stage, "guidetip"));
            game.Play(1);
            game.Screenshot("pet-stage");

            game.Click(PointOf(stage, figure, TouchType.HEAD));
            game.WaitFor(() => actions.getCurSetAction() == "head_touch");
            Assert.False(game.Sees(Stage, "guidetip"));

            // An ear tugged up and out comes along with the finger, farther than a few centimetres, which on the stage reads as
            // no tug at all.
            var ear = PointOf(stage, figure, TouchType.LEFT_EAR);
            var earBone = figure.FindDescendant("Ears_1_L")!;
            var earAtRest = earBone.LocalPosition;
            game.Press(ear);
            game.MoveTo(ear + new Vector2(0, 40), 6);
            game.WaitFor(() => Vector3.Distance(earBone.LocalPosition, earAtRest) > 0.04f, "the ear to stretch farther than 4 cm");
            game.Screenshot("pet-stage-ear-pulled");
            game.Release();

            var head = PointOf(stage, figure, TouchType.HEAD);
            game.Press(head);
            game.MoveTo(head + new Vector2(30, 0), 6);
            game.WaitFor(() => actions.getCurSetAction() == "head_stroke_start");
            game.Release();
            game.WaitFor(() => actions.getCurSetAction() == "head_stroke_over");

            // A tug held past five seconds makes the cat shake it off, and the rest of that touch does nothing.
            var cheek = PointOf(stage, figure, TouchType.LEFT_FACE);
            game.Press(cheek);
            game.MoveTo(cheek + new Vector2(-20, 0), 4);
            game.Play(5.5);
            game.WaitFor(() => actions.getCurSetAction() == "head_pull");
            game.MoveTo(cheek + new Vector2(-40, 0), 4);
            game.Release();
            Assert.Equal("head_pull", actions.getCurSetAction());

            // Turned side on by a drag beside it, the cat shows its back.
            var stand = figure.Parent!;
            var facing = stand.LocalEuler.Y;
            game.Drag(new Vector2(240, 300), new Vector2(420, 300));
            game.WaitFor(() => MathF.Abs(stand.LocalEuler.Y - facing) > 45);
            var tail = PointOf(stage, figure, TouchType.TAIL);
            game.Press(tail);
            game.MoveTo(tail + new Vector2(-50, 0), 6);
            game.WaitFor(() => actions.getCurSetAction() == "tail_pull", "the cat to feel its tail tugged");
            game.Play(0.4);
            game.Screenshot("pet-stage-tail-tugged");
            game.Release();
            game.Play(1.2);

            // Lifted by the back, it hangs nose up with its legs down, rather than float in its sitting pose.
            var back = PointOf(stage, figure, TouchType.BACK);
            game.Press(back);
            game.MoveTo(back + new Vector2(0, 60), 6);
            game.WaitFor(() => actions.getCurSetAction() == "back_pull_up" && figure.LocalPosition.Y > 0.05f);
            game.MoveTo(back + new Vector2(260, 60), 10);
            game.Play(0.5);
            Assert.True(Vector3.Dot(figure.FindDescendant("Bip001")!.Forward, Vector3.UnitY) > 0.25f, "The lifted cat does not hang.");
            game.Screenshot("pet-stage-carried");
            game.Release();
            game.WaitFor(() => actions.getCurSetAction() == "move");
            game.WaitFor(() => figure.LocalPosition == Vector3.Zero && actions.getCurSetAction() == "sit_common");

            game.Click(Stage, "rightbottom/pos/changeBtn");
            game.WaitFor(() => actions.getCurSetAction() == "act_lie_down");
            Assert.Equal("icon_cewo", game.Node(Stage, "rightbottom/pos/changeBtn/tagsp").Get<Purrlieu.Engine.UI.Sprite>()!.Image);
            game.Play(1);

            game.Click(Stage, "leftbottom/pos/playBtn");
            var toy = game.WaitFor(() => wnd.GetAllBelow<PetInteractiveCell>().FirstOrDefault(cell => cell.Node.ActiveInTree && cell.Data != null));
            game.Play(0.3);
            game.Screenshot("pet-stage-toys");
            game.Click(toy!.Node.Child("itempos/BaseItemCell"));
            game.WaitFor(() => actions.getCurSetAction() == "play_bat");
            Assert.False(game.Sees(Stage, "leftbottom/pos/Props"));

            // The yarn ball lies before the cat while it plays, and stays on the floor after.
            game.WaitFor(() => stage.Toy is { ActiveInTree: true } toy && toy.GetAllBelow<Renderer>().Count > 0, "the toy to be there");
            game.Play(0.5);
            game.Screenshot("pet-stage-toy");
            game.WaitFor(() => actions.getCurSetAction() == "act_lie");
            Assert.True(stage.Toy is { ActiveInTree: true, LocalPosition.Y: 0 }, "The toy did not stay on the floor");

            var camera = stage.GetSceneCamera()!;
            var before = camera.FieldOfView;
            game.Wheel(new Vector2(1060, 420), 3);
            game.WaitFor(() => camera.FieldOfView < before);
            game.Play(0.6);
            game.Screenshot("pet-stage-zoomed");

            game.Click(Stage, "righttop/pos/closeBtn");
            game.WaitUntilGone(Stage);
            game.Play(0.5);
            game.Screenshot("pet-stage-closed");

            // The cat list lights its own picture while it shows, so the town's light is seen once it has gone too.
            Global.popWndMgr.hide("PetListWnd");
            game.WaitUntilGone("PetListWnd");
            game.Play(0.5);
            Assert.Same(townSun, Lighting.Sun);

            // Closed again at once, perhaps before the room is in, the stage still leaves the town its light.
            Global.popWndMgr.open(Stage, cat);
            game.WaitForWindow(Stage);
            Global.popWndMgr.hide(Stage);
            game.WaitUntilGone(Stage);
            game.Play(1);
            Assert.Same(townSun, Lighting.Sun);
        });

    // The cats' window shows the chosen cat in the same room as the stage, under the light of the windows' models; the stage
    // lights it alike by night as by day, so that the room does not turn to night between one window and the next.
    [Theory]
    [InlineData(22)]
    [InlineData(12)]
    public Task The_stage_lights_the_cat_as_the_cats_window_does_by_night_as_by_day(int hour) => Journey.Run(Start.InTown.AtHour(hour).AtLowQuality(), game =>
    {
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        game.WaitForWindow("PetListWnd");
        game.Play(1);
        var preview = ModelViewManager.Instance.GetModleUILight()!;
        Assert.Same(preview, Lighting.Sun);
        game.Screenshot($"pet-list-{hour}");
        game.Click("PetListWnd", "toppanle/rightinfo/action/playBtn");
        var stage = game.WaitForWindow(Stage).GetBelow<PetInteractiveSceneController>()!;
        game.WaitFor(() => stage.Figure);
        game.Play(1);
        game.Screenshot($"pet-stage-{hour}");
        var shown = Lighting.Sun!;
        Assert.True(Near(shown.Color, preview.Color) && Near(shown.Ambient, preview.Ambient) && MathF.Abs(shown.Intensity - preview.Intensity) < 0.05f,
            $"At {hour}:00 the stage is lit {shown.Color} with a shade of {shown.Ambient}, where the cats' window lights the cat {preview.Color} with {preview.Ambient}.");
    });

    // The light of the windows' models lights them alone: by night the town round the cats' window stays as dark as it was.
    [Fact]
    public Task By_night_the_town_round_the_cats_window_keeps_the_night() => Journey.Run(Start.InTown.AtHour(22).AtLowQuality(), game =>
    {
        game.Play(1);
        // Beside the window, left and right of it, over the town.
        Vector2[] beside = [new(0.09f, 0.62f), new(0.91f, 0.62f), new(0.06f, 0.42f), new(0.95f, 0.55f)];
        var closed = game.Screenshot("town-night-before-cats");
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        game.WaitForWindow("PetListWnd");
        game.Play(1);
        var open = game.Screenshot("town-night-cats-open");
        foreach (var share in beside)
        {
            var point = new Vector2(share.X * Screen.Width, share.Y * Screen.Height);
            var (before, after) = (Brightness(closed[point]), Brightness(open[point]));
            Assert.True(after < before + 0.06f, $"At {point} the town is {after:F2} bright with the cats' window open, {before:F2} before.");
        }
    });

    private static bool Near(Color one, Color two) => MathF.Abs(Brightness(one) - Brightness(two)) < 0.05f && MathF.Abs(one.B - two.B) < 0.08f;

    private static float Brightness(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;

    /// <summary>Where a touch place of the cat shows on the screen, through the stage's camera and its picture.</summary>
    private static Vector2 PointOf(PetInteractiveSceneController stage, SceneObject figure, TouchType type)
    {
        var place = figure.GetAllBelow<PetTouchInteractive>().Single(touch => touch.p_touchType == type);
        var viewport = stage.GetSceneCamera()!.WorldToViewport(place.Node.Get<Collider>()!.Bounds.Center);
        return CameraManager.Instance.GetUIRootCamera().ViewportToScreen(viewport).AsVector2();
    }
}
