using System.Numerics;
using Module;
using Proto;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

public class PhotoJourneys
{
    private const string Photo = "takephotonode/TopRight/rightpos/";
    private const string Side = Photo + "pulloutNode/infonode/";

    [Fact]
    public Task Each_filter_gives_a_photo_of_its_own_without_any_buttons() => Journey.Run(Start.InTown, game =>
    {
        game.ClickMain(Corner + "topactionlist/takephotoBtn");
        game.Play(1);
        var screen = game.Screenshot("photo-mode");
        var plain = Shoot(game);
        Assert.Equal((Screen.Width, Screen.Height), (plain.Width, plain.Height));

        // The shutter flashes and shows the photo in a corner for a moment.
        game.Frames(2);
        Assert.InRange(game.Node("MainUI", "shownode/takephotonode/flash").Get<Sprite>()!.Alpha, 0.1f, 0.8f);
        game.Node("MainUI", "shownode/takephotonode/preview/photo");
        game.Play(0.5);
        game.Screenshot("photo-preview");
        game.WaitUntilGone("MainUI", "shownode/takephotonode/preview");
        var (onShutter, onPaving) = (game.PointOf("MainUI", $"shownode/{Photo}cameraNode/takephotoBtn"), OpenGround);
        Assert.True(Difference(screen, plain, onShutter) > 0.1f, "The shutter is in the photo");
        Assert.True(Difference(screen, plain, onPaving) < 0.1f, "The photo is not of the world on screen");

        game.ClickMain(Photo + "pullbackNode/outBtn");
        game.Play(1);
        game.Screenshot("photo-filters");
        var cells = game.Node("MainUI", $"shownode/{Side}filterNode").GetAllBelow<MainUITakePhotoFilterCell>();
        Assert.Equal(camera_filter_proto.Instance._table.Count + 1, cells.Count);

        var previous = plain;
        foreach (var cell in cells.Skip(1))
        {
            var button = cell.Node.Child("chooseBtn");
            while (button.Get<HitBox>()!.ScreenCenter.Y < 80)
            {
                game.Drag(new Vector2(1140, 200), new Vector2(1140, 400));
                game.Play(2);
            }

            game.Click(button);
            game.WaitFor(() => button.Child("selectNode").Active);
            game.Play(0.5);
            var photo = Shoot(game);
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
        var rest = camera.Position;
        game.MoveTo(game.Press("MainUI", $"shownode/{Side}cameraposNode/rowNode/JoyStick") + Vector2.UnitX * 80);
        game.Play(1);
        game.Screenshot("photo-camera");
        game.Release();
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
        Assert.Equal(3, (int)Global.cameraMgr.GetCurCameraFilter(CameraManager.CameraFilterBigType.Weather));
    });

    [Fact]
    public Task Quitting_ends_a_recording_and_brings_back_the_photo_shutter() =>
        Journey.Run(Start.InTownOn(PlatformHalvoStandalone.plname), game =>
        {
            var channel = (PlatformHalvoStandalone)PlatformManager.Instance.CurPlatform;
            game.ClickMain(Corner + "topactionlist/takephotoBtn");
            game.ClickMain(Photo + "cameraNode/switchBtn");
            game.ClickMain(Photo + "cameraNode/takephotoBtn");
            game.WaitFor(() => channel.getRecordingtimeS() >= 0);
            game.Node("MainUI", "shownode/takephotonode/recordMark");
            game.Play(1);
            game.Screenshot("photo-recording");

            game.ClickMain(Photo + "quitBtn");
            game.ClickText("OK");
            game.ClickMain(Corner + "topactionlist/takephotoBtn");
            Assert.Equal(-1, channel.getRecordingtimeS());
            Assert.Equal("icon-paizhaomoshi", game.Node("MainUI", $"shownode/{Photo}cameraNode/takephotoBtn/iconsp").Get<Sprite>()!.Image);
        });

    private static Texture Shoot(Game game)
    {
        game.ClickMain(Photo + "cameraNode/takephotoBtn");
        var bytes = File.ReadAllBytes(Assert.Single(Directory.GetFiles(FileUtils.getSDCardPath() + "cat", "*.jpg")));
        Assert.Equal([0xFF, 0xD8], bytes[..2]);
        return Texture.Decode(bytes)!;
    }

    private static float Difference(Snapshot screen, Texture photo, Vector2 point)
    {
        var pixel = photo.Pixels.Slice(((int)point.Y * photo.Width + (int)point.X) * 4, 3);
        return Vector3.Distance(new(screen[point].R, screen[point].G, screen[point].B), new Vector3(pixel[0], pixel[1], pixel[2]) / 255);
    }
}
