using System.Numerics;
using Module;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>Music chosen for a room by its record player, and for oneself by the main screen's button.</summary>
public class RoomMusicJourneys
{
    private const string Music = WndNameDefine.SOUND_PLAYER_WND, MusicButton = "normalnode/TopRight/rightpos/topactionlist/musicBtn";
    private const string RecordPlayer = "FuncHead12_0";
    private const int ByTheFire = 1, WhiskerWaltz = 3, EveningStars = 4, TownTunes = 1;

    [Fact]
    public Task A_room_keeps_the_music_chosen_at_its_player_while_the_main_screen_chooses_only_ones_own() => Journey.Run(Start.InTown, game =>
    {
        var sound = SoundManager.Instance;
        game.ClickMain(MusicButton);
        var window = game.WaitForWindow(Music);
        game.Click(window.Child("tagnode/LeftTabNode").Children.Where(tab => tab.Active).ElementAt(TownTunes));
        game.Click(game.Cell<SoundPlayerCell>(window, $"{EveningStars}").Node.Child("choosesp"));
        game.WaitFor(() => sound.GetCurBgSoundSet(0) == EveningStars);
        game.Play(0.5);
        game.Screenshot("music-own");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        game.WaitUntilGone(Music);

        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        var room = Global.buildingRoomMgr;
        game.WalkTo(new Vector3(2.3f, 0, 0));
        game.Click(RecordPlayer, "node/bgsp");
        window = game.WaitForWindow(Music);
        game.Click(game.Cell<SoundPlayerCell>(window, $"{ByTheFire}").Node.Child("choosesp"));
        game.WaitFor(() => room.GetBgSoundId() == ByTheFire);
        game.WaitForText("The room's music is set.");
        Assert.Equal(EveningStars, sound.GetCurBgSoundSet(0));
        game.Screenshot("music-room");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        game.WaitUntilGone(Music);

        game.ClickMain(MusicButton);
        window = game.WaitForWindow(Music);
        game.Click(game.Cell<SoundPlayerCell>(window, $"{WhiskerWaltz}").Node.Child("choosesp"));
        game.WaitFor(() => sound.GetCurBgSoundSet(0) == WhiskerWaltz);
        Assert.Equal(ByTheFire, room.GetBgSoundId());
    });

    [Fact]
    public Task A_tap_on_the_record_player_walks_the_owner_up_to_it_and_opens_the_room_s_music() => Journey.Run(Start.InTown, game =>
    {
        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        var gramophone = game.WaitFor(() => Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
            .FirstOrDefault(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound))!.Node;
        game.WalkTo(new Vector3(0.8f, 0, -1.2f));

        game.Click(game.PointOf(gramophone.Position + new Vector3(0, 0.5f, 0)));
        var window = game.WaitForWindow(Music);
        Assert.True(Vector3.Distance(game.Me.GetLocation(), gramophone.Position) < 2, $"The window opened with the player at {game.Me.GetLocation()}.");
        Assert.True(window.Get<SoundPlayerWnd>()!.GetIsBuildingRoom());
        game.Screenshot("music-record-player-tapped");
        game.Click(Music, "BaseWndBgH3Node/shownode/closeBtn");
        game.WaitUntilGone(Music);

        // Standing at it, a tap opens it at once.
        game.Click(game.PointOf(gramophone.Position + new Vector3(0, 0.5f, 0)));
        game.WaitForWindow(Music);
    });
}
