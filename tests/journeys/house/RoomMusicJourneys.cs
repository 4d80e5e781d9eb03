/*
 * Drives the running game through the music window, which opens under one name for the player's
 * own tune and for the room's. The first journey sets one, then the other, then the first again,
 * and after each later choice checks that the one not touched has kept its value. The second opens
 * the room's window by tapping the record player in the world. The third opens no window: it
 * places the player and the camera over a grid and measures, through HiddenShare and
 * IsItsOwnButton, how much of the record player lies under other buttons. Each journey enters the
 * house by the player's own id and waits for scene loading to end before it looks anything up in
 * the room.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>Music chosen for a room by its record player, and for oneself by the main screen's button.</summary>
public class RoomMusicJourneys
{
    private const string Music = WndNameDefine.SOUND_PLAYER_WND, MusicButton = "normalnode/TopRight/rightpos/topactionlist/musicBtn";
    private const string RecordPlayer = "FuncHead12_0";
    /// <summary>
    /// The first three are tune ids, which also name the cells in the window; the last two are
    /// positions in the row of tabs. So the 1 of ByTheFire and the 1 of TownTunes are unrelated.
    /// </summary>
    private const int ByTheFire = 1, WhiskerWaltz = 3, EveningStars = 4, CosyTunes = 0, TownTunes = 1;

    /// <summary>
    /// Three different tunes are used, so that a wait for one can't be met by a choice made
    /// earlier, and a choice that spilled over from room to player or back would show.
    /// </summary>
    [Fact]
    public Task A_room_keeps_the_music_chosen_at_its_player_while_the_main_screen_chooses_only_ones_own() => Journey.Run(Start.InTown, game =>
    {
        var sound = SoundManager.Instance;
        game.ClickMain(MusicButton);
        var window = game.WaitForWindow(Music);
        game.Click(Tab(window, TownTunes));
        game.Click(game.Cell<SoundPlayerCell>(window, $"{EveningStars}").Node.Child("choosesp"));
        game.WaitFor(() => sound.GetCurBgSoundSet(0) == EveningStars);
        game.Play(0.5);
        game.Screenshot("music-own");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        // Both windows share a name, so the old one must be gone before the next WaitForWindow, or
        // that could return the window being closed.
        game.WaitUntilGone(Music);

        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        var room = Global.buildingRoomMgr;
        game.WalkTo(new Vector3(2.3f, 0, 0));
        game.Click(RecordPlayer, "node/bgsp");
        window = game.WaitForWindow(Music);
        // The room plays the owner's own choice until it has one, so its window opens on that tune's tab.
        game.Click(Tab(window, CosyTunes));
        game.Click(game.Cell<SoundPlayerCell>(window, $"{ByTheFire}").Node.Child("choosesp"));
        game.WaitFor(() => room.GetBgSoundId() == ByTheFire);
        game.WaitForText("The room's music is set.");
        // The room now has tune 1, while the player's own choice must still be 4.
        Assert.Equal(EveningStars, sound.GetCurBgSoundSet(0));
        game.Screenshot("music-room");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        game.WaitUntilGone(Music);

        game.ClickMain(MusicButton);
        window = game.WaitForWindow(Music);
        game.Click(Tab(window, CosyTunes));
        game.Click(game.Cell<SoundPlayerCell>(window, $"{WhiskerWaltz}").Node.Child("choosesp"));
        game.WaitFor(() => sound.GetCurBgSoundSet(0) == WhiskerWaltz);
        Assert.Equal(ByTheFire, room.GetBgSoundId());
    });

    /// <summary>
    /// The index counts active tabs only, so a hidden tab shifts those after it; an index past the
    /// last active tab throws.
    /// </summary>
    private static SceneObject Tab(SceneObject window, int index) =>
        window.Child("tagnode/LeftTabNode").Children.Where(tab => tab.Active).ElementAt(index);

    [Fact]
    public Task A_tap_on_the_record_player_walks_the_owner_up_to_it_and_opens_the_room_s_music() => Journey.Run(Start.InTown, game =>
    {
        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        // FirstOrDefault gives null while no such spot exists in the scene, which keeps the wait
        // going until the room's furniture is there.
        var gramophone = game.WaitFor(() => Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
            .FirstOrDefault(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound))!.Node;
        game.WalkTo(new Vector3(0.8f, 0, -1.2f));

        game.Click(game.PointOf(gramophone.Position + new Vector3(0, 0.5f, 0)));
        var window = game.WaitForWindow(Music);
        Assert.True(Vector3.Distance(game.Me.GetLocation(), gramophone.Position) < 2, $"The window opened with the player at {game.Me.GetLocation()}.");
        // The window's name doesn't tell whose music it sets, so the window itself is asked.
        Assert.True(window.Get<SoundPlayerWnd>()!.GetIsBuildingRoom());
        game.Screenshot("music-record-player-tapped");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        game.WaitUntilGone(Music);

        // Standing at it, a tap opens it at once.
        game.Click(game.PointOf(gramophone.Position + new Vector3(0, 0.5f, 0)));
        game.WaitForWindow(Music);
    });

    [Fact]
    public Task Wherever_the_owner_stands_in_the_room_the_record_player_shows_clear_of_the_main_screens_buttons() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
            game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
            game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
            var gramophone = game.WaitFor(() => Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
                .FirstOrDefault(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound))!.Node;
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            // Faults are gathered rather than asserted at once, so that a failure names every bad
            // place and view of the 4 × 4 × 3 × 3 = 144 tried.
            var (faults, worst) = (new List<string>(), 0f);

            // Over the floor from the open side to the back wall, as the view turns and tips as far as it goes each way.
            foreach (var x in (float[])[-2.5f, -1, 0.5f, 2])
            {
                foreach (var z in (float[])[-1.7f, -0.5f, 1, 2])
                {
                    game.Me.SetInitPosition(new Vector3(x, 0, z), 0, true);
                    foreach (var yaw in (float[])[rig.YawMiddle - rig.YawSpread, rig.YawMiddle, rig.YawMiddle + rig.YawSpread])
                    {
                        foreach (var elevation in (float[])[0, 0.5f, 1])
                        {
                            (rig.Yaw, rig.Elevation) = (yaw, elevation);
                            // The view needs played time to follow the new place and angles before
                            // anything is measured on the screen.
                            game.Play(0.6);
                            var hidden = HiddenShare(gramophone);
                            // A picture is taken only when the share beats the worst so far, so
                            // the last one taken shows the worst view.
                            if (hidden > worst)
                            {
                                worst = hidden;
                                game.Screenshot("room-record-player-most-hidden");
                            }

                            if (hidden > MostHiddenShare)
                                faults.Add($"{hidden:P0} of it by {x}, {z} with the view at {yaw}° and {elevation} up");
                        }
                    }
                }
            }

            Assert.True(faults.Count == 0, "The main screen's buttons covered the record player: " + string.Join("; ", faults));
        });

    // A button may come over a corner of the record player's drawn box, which is wider than its cabinet and horn.
    private const float MostHiddenShare = 0.1f;

    // The share of the record player's drawn box, as far as it is on the screen, where a press reaches a button of the screen
    // other than its own, rather than the world.
    private static float HiddenShare(SceneObject gramophone)
    {
        const int Samples = 12;
        // Parts whose top is no higher than 0.1 are left out, as they would stretch the box along
        // the floor. Aggregate throws if no part is left.
        var drawn = gramophone.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Where(bounds => bounds.Max.Y > 0.1f)
            .Aggregate((one, two) => one.Including(two));
        var camera = Global.cameraMgr.GetWorldCamera();
        var corners = (Vector3[])[drawn.Min, drawn.Max];
        // Taking X, Y and Z each from either Min or Max gives the box's 2 × 2 × 2 = 8 corners.
        var points = corners.SelectMany(x => corners.SelectMany(y => corners.Select(z => camera.WorldToScreen(new Vector3(x.X, y.Y, z.Z))))).ToList();
        // A corner level with the camera or behind it has no usable place on the screen, so such a
        // view counts as not hidden.
        if (points.Any(point => point.Z <= 0))
            return 0;

        var box = Rect.FromCorners(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
        var (seen, covered) = (0, 0);
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                // Samples lie at the middles of a 12 × 12 grid's cells, from 0.5 / 12 ≈ 0.04 to
                // 11.5 / 12 ≈ 0.96 of the box, so none falls on its edge.
                var point = box.Min + (box.Size * new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples));
                // Points off the screen count neither as seen nor as covered.
                if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
                    continue;

                seen++;
                if (!Game.ReachesTheWorld(point) && !IsItsOwnButton(point))
                    covered++;
            }
        }

        // With all 144 points on the screen, 14 covered give 0.097, which passes, and 15 give
        // 0.104, which is a fault. The cast keeps the division from rounding down to 0.
        return seen == 0 ? 0 : covered / (float)seen;
    }

    // The record player's own button, which shows over it as the owner comes near, opens its music as a tap on it does.
    private static bool IsItsOwnButton(Vector2 point)
    {
        // The press may land on a child of the button, so the search climbs through the parents;
        // where nothing is hit the loop doesn't run and the answer is false.
        for (var node = Pointer.Raycast(point); node != null; node = node.Parent)
        {
            if (node.Name == RecordPlayer)
                return true;
        }

        return false;
    }
}
