/*
 * Plays through the main screen's photo mode as a player would, by taps, drags and keys, and
 * checks both the saved jpg and the state of the game. Each journey starts a game of its own and
 * enters by the same corner button, so none leans on another. Shoot takes a picture and reads it
 * back from disk, and Difference compares one point of it with a screenshot. The journeys cover
 * filters, camera and poses, the return to the earlier view, and recording.
 */
using System.Numerics;
using Module;
using Proto;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

public class PhotoJourneys
{
    /// <summary>
    /// Paths here leave out the leading "shownode/": ClickMain takes them as they are, while Node,
    /// PointOf, Press and Sees are given it in front.
    /// </summary>
    private const string Photo = "takephotonode/TopRight/rightpos/";
    private const string Side = Photo + "pulloutNode/infonode/";

    [Fact]
    public Task Each_filter_gives_a_photo_of_its_own_without_any_buttons() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain(Corner + "topactionlist/takephotoBtn");
        game.Play(1);
        var screen = game.Screenshot("photo-mode");
        // Shot before any filter is chosen, so it serves twice: against the screen, and as the
        // first photo the filters must differ from. Its size must equal the screen's, or
        // Difference would read the wrong pixel.
        var plain = Shoot(game);
        Assert.Equal((Screen.Width, Screen.Height), (plain.Width, plain.Height));

        // The shutter flashes and shows the photo in a corner for a moment.
        game.Frames(2);
        // Two frames after the shot the flash must be partly faded: neither absent nor still at
        // full strength.
        Assert.InRange(game.Node("MainUI", "shownode/takephotonode/flash").Get<Sprite>()!.Alpha, 0.1f, 0.8f);
        // Looked up before the wait for it to go, as that wait alone would also be met by a
        // preview that never came.
        game.Node("MainUI", "shownode/takephotonode/preview/photo");
        game.Play(0.5);
        game.Screenshot("photo-preview");
        game.WaitUntilGone("MainUI", "shownode/takephotonode/preview");
        var (onShutter, onPaving) = (game.PointOf("MainUI", $"shownode/{Photo}cameraNode/takephotoBtn"), OpenGround);
        // The same threshold is used both ways: where the shutter button stands, screen and photo
        // must differ, and on the open paving they must agree.
        Assert.True(Difference(screen, plain, onShutter) > 0.1f, "The shutter is in the photo");
        Assert.True(Difference(screen, plain, onPaving) < 0.1f, "The photo is not of the world on screen");

        game.ClickMain(Photo + "pullbackNode/outBtn");
        game.Play(1);
        game.Screenshot("photo-filters");
        var cells = game.Node("MainUI", $"shownode/{Side}filterNode").GetAllBelow<MainUITakePhotoFilterCell>();
        // The list holds one cell more than the filter table, and the loop below passes over the
        // first.
        Assert.Equal(camera_filter_proto.Instance._table.Count + 1, cells.Count);

        var previous = plain;
        foreach (var cell in cells.Skip(1))
        {
            var button = cell.Node.Child("chooseBtn");
            // Drags the list 200 towards higher Y, with time to settle, until the button's centre
            // stands at 80 or beyond and can be clicked.
            while (button.Get<HitBox>()!.ScreenCenter.Y < 80)
            {
                game.Drag(new Vector2(1140, 200), new Vector2(1140, 400));
                game.Play(2);
            }

            game.Click(button);
            game.WaitFor(() => button.Child("selectNode").Active);
            game.Play(0.5);
            var photo = Shoot(game);
            // Each photo is held against the one just before it, the first against the unfiltered
            // one, so a filter that leaves the picture as it was fails by name.
            Assert.False(photo.Pixels.SequenceEqual(previous.Pixels), $"{cell.Data.name} changed nothing");
            if (cell.Data.name == "CAMERA_FILTER_RAIN")
                game.Screenshot("photo-rain");
            previous = photo;
        }

        game.Play(0.5);
        game.Screenshot("photo-filters-end");
    });

    [Fact]
    public Task The_camera_moves_and_poses_play_until_photo_mode_is_left() => Journey.Run(Start.InTown, game =>
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        game.ClickMain(Corner + "topactionlist/takephotoBtn");
        game.ClickMain(Photo + "pullbackNode/outBtn");
        game.ClickMain(Side + "LeftTabNode/1");
        game.Play(2);
        // Read only once the panel is out and the view has settled, since both the stick's push
        // and the return after quitting are measured from here.
        var rest = camera.Position;
        game.MoveTo(game.Press("MainUI", $"shownode/{Side}cameraposNode/rowNode/JoyStick") + Vector2.UnitX * 80);
        game.Play(1);
        game.Screenshot("photo-camera");
        game.Release();
        // Only the part of the move along the camera's own right counts: 0.5 to the right gives
        // 0.5, while 0.5 straight ahead gives 0 and fails.
        Assert.True(Vector3.Dot(camera.Position - rest, camera.Right) > 0.3f);

        game.ClickMain(Side + "LeftTabNode/2");
        game.Play(1);
        game.Click(game.Node("MainUI", $"shownode/{Side}actionNode").GetBelow<PlayerMainActionCell>()!.Node);
        game.WaitFor(() => game.Me.GetAction() == "act_laugh");
        game.Screenshot("photo-poses");

        game.ClickMain(Photo + "pulloutNode/backBtn");
        game.ClickMain(Photo + "quitBtn");
        game.WaitFor(() => camera.Position.IsNear(rest, 0.1f));

        game.ClickMain(Corner + "topactionlist/weatherBtn");
        game.WaitForWindow("FilterWnd");
        game.Click(game.WaitForText("Snow").Parent!);
        game.Play(2);
        game.Screenshot("filter-window");
        game.Click("FilterWnd", "node/shownode/closeBtn");
        game.WaitUntilGone("FilterWnd");
        // Read after the window has closed, so the choice must outlast it.
        Assert.Equal(3, (int)Global.cameraMgr.GetCurCameraFilter(CameraManager.CameraFilterBigType.Weather));
    });

    [Fact]
    public Task Photo_mode_shows_the_world_as_the_photo_will_and_the_back_key_leaves_it_for_the_view_from_before() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        // Before the baker, whose Shop shows beside her with the hands of her oven and topping table, and his own name over him.
        var baker = TapJourneys.Npc(2);
        var ahead = baker.GetForward().WithY(0).Normalized;
        game.Me.SetPositionAndRotation(baker.GetLocation() + ahead * 30, 0);
        game.Play(0.3);
        // Faces the player towards the baker, against her forward direction: with ahead at (1, 0,
        // 0) the angle comes to -90 degrees.
        game.Me.SetPositionAndRotation(baker.GetLocation() + ahead * 1.75f, float.RadiansToDegrees(MathF.Atan2(-ahead.X, -ahead.Z)));
        Global.worldMgr.p_wordCameraController.InitFirstXValue();
        game.Play(2);
        // Her bubble, her Shop, a hand, and his name, which in photo mode stands nowhere else.
        string[] HeadsShown() =>
        [
            .. game.ScreenTexts().Where(text => text is "player" or "Shop" || text.StartsWith("Fresh buns", StringComparison.Ordinal)),
            .. game.SeesPicture("icon_hand") ? ["a hand"] : (string[])[],
        ];
        // Superset asks that the screen show at least these two. Without it, finding nothing in
        // photo mode would prove nothing.
        Assert.Superset(new HashSet<string> { "Shop", "a hand" }, HeadsShown().ToHashSet());
        // Taken before photo mode opens, as the view that leaving it must restore.
        var (yaw, away) = (rig.Yaw, Vector3.Distance(camera.Position, game.Me.GetLocation()));
        game.ClickMain(Corner + "topactionlist/takephotoBtn");
        game.Play(1);
        game.Screenshot("photo-mode-heads");
        // Nothing over the heads and things, as names, buttons and what townspeople say, stands on the screen that the photo is
        // framed on, as nothing does in the photo.
        var heads = HeadsShown();

        // The view turned and wheeled out to frame the photo, and the side panel pulled out.
        game.TurnView(90);
        for (var notch = 0; notch < 4; notch++)
            game.Wheel(OpenGround, -1);
        game.Play(1.5);
        Shoot(game);
        game.ClickMain(Photo + "pullbackNode/outBtn");
        game.Node("MainUI", $"shownode/{Photo}pulloutNode");
        // Pressed once with the side panel still out, so this one key must leave photo mode
        // altogether and not just close the panel.
        game.Escape();
        game.Play(1.5);
        game.Screenshot("photo-mode-left");
        var isBack = game.Sees("MainUI", "shownode/" + Corner + "topactionlist/takephotoBtn");
        // The turn is an absolute angle, while the distance keeps its sign for the message: from
        // 6.0 m before to 6.4 m after gives 0.4, over the 0.3 allowed either way.
        var (turned, wheeled) = (MathF.Abs(Maths.AngleBetween(yaw, rig.Yaw)), Vector3.Distance(camera.Position, game.Me.GetLocation()) - away);
        Assert.True(heads.Length == 0 && isBack && turned < 5 && MathF.Abs(wheeled) < 0.3f,
            $"In photo mode the screen showed {string.Join(", ", heads)}; one back key with the side panel out "
            + $"{(isBack ? "left" : "did not leave")} photo mode, and the view stood {turned:F0} degrees round and {wheeled:F1} m farther off than before it");
    });

    [Fact]
    public Task Quitting_ends_a_recording_and_brings_back_the_photo_shutter() =>
        Journey.Run(Start.InTownOn(PlatformHalvoStandalone.plname), game =>
        {
            // The cast holds only because the journey starts on this platform by name.
            var channel = (PlatformHalvoStandalone)PlatformManager.Instance.CurPlatform;
            game.ClickMain(Corner + "topactionlist/takephotoBtn");
            game.ClickMain(Photo + "cameraNode/switchBtn");
            // After the switch, the button that took photos starts a recording, whose time is 0 or
            // more while it runs and -1 once it has ended.
            game.ClickMain(Photo + "cameraNode/takephotoBtn");
            game.WaitFor(() => channel.getRecordingtimeS() >= 0);
            game.Node("MainUI", "shownode/takephotonode/recordMark");
            game.Play(1);
            game.Screenshot("photo-recording");

            game.ClickMain(Photo + "quitBtn");
            game.ClickText("OK");
            // Photo mode is opened again because the shutter's icon must be back to the one for
            // photos, though it was left switched to recording.
            game.ClickMain(Corner + "topactionlist/takephotoBtn");
            Assert.Equal(-1, channel.getRecordingtimeS());
            Assert.Equal("icon-paizhaomoshi", game.Node("MainUI", $"shownode/{Photo}cameraNode/takephotoBtn/iconsp").Get<Sprite>()!.Image);
        });

    private static Texture Shoot(Game game)
    {
        game.ClickMain(Photo + "cameraNode/takephotoBtn");
        // Single fails unless exactly one jpg lies in the folder, so repeated shots rely on the
        // earlier file being gone or overwritten. The two bytes checked next open every JPEG.
        var bytes = File.ReadAllBytes(Assert.Single(Directory.GetFiles(FileUtils.getSDCardPath() + "cat", "*.jpg")));
        Assert.Equal([0xFF, 0xD8], bytes[..2]);
        return Texture.Decode(bytes)!;
    }

    private static float Difference(Snapshot screen, Texture photo, Vector2 point)
    {
        // Pixels lie row by row at four bytes each, of which the first three are compared: in a
        // photo 1280 wide, point (10, 2) starts at byte (2 * 1280 + 10) * 4 = 10280. Dividing by
        // 255 brings them to the screenshot's scale.
        var pixel = photo.Pixels.Slice(((int)point.Y * photo.Width + (int)point.X) * 4, 3);
        return Vector3.Distance(new(screen[point].R, screen[point].G, screen[point].B), new Vector3(pixel[0], pixel[1], pixel[2]) / 255);
    }
}
