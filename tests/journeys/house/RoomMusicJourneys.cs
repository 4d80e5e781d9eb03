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
        game.WalkTo(new Vector3(2.3f, 0, -2.5f));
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
}
