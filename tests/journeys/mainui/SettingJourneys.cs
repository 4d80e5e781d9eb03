/*
 * Drives the settings window, the quality cards and an item's tip as a player would, and checks
 * the managers' values besides what shows on the screen. The first journey is played in two parts:
 * one changes the volumes, the graphics quality and the house access, and the next opens the
 * window afresh and expects the same values. Both parts reach the window through OpenSettings. The
 * second journey opens its windows straight through their managers.
 */
using Module;
using Purrlieu.Engine.Audio;

namespace Purrlieu.Journeys;

public class SettingJourneys
{
    private const int Gift = 9901;
    private const string Settings = "SettingWnd";
    /// <summary>
    /// The path of the button to click; with /tagsp added it leads to the mark that shows this
    /// choice as taken.
    /// </summary>
    private const string LowQuality = "shownode/infonode/qualityNode/singleBtn/low/chooseBtn";
    private const string HouseForFamily = "shownode/socialnode/houseNode/singleBtn/family/chooseBtn";

    /// <summary>
    /// Of the AudioSources on this object the last is read as the music. The object has to be in
    /// the scene, or the lookup throws.
    /// </summary>
    private static float MusicVolume =>
        SceneObject.FindInScene("AudioLoad/Audio/SceneSoundSource")!.GetAll<AudioSource>()[^1].Volume;

    [Fact]
    public Task Volume_quality_and_access_change_at_once_and_survive_a_restart() => Journey.Direct(Start.InTown, async stage =>
    {
        await stage.Play(game =>
        {
            // Starting from high makes the later click on low a real change.
            Global.settingMgr.setGraphicsQuality(GamePerformance.HIGH_LEVEL);
            OpenSettings(game);
            game.Screenshot("settings");

            // Journeys draw without a graphics card, as a computer without one does.
            Assert.Equal(Device.DrawsInSoftware, game.SeesText("Medium and High will be slow"));

            // A volume still low in its fade could miss the 1 expected right after the drag.
            game.WaitFor(() => MusicVolume >= 0.5f, "the music to fade in");
            var knob = game.Press(Settings, "shownode/infonode/musicNode/Slider/sliderbgsp");
            game.MoveTo(knob + new Vector2(300, 0), frames: 5);
            // Read with the knob still held, so the volume has to follow the drag rather than wait
            // for the release.
            Assert.Equal(1, MusicVolume, 0.01f);
            game.Release();
            game.Drag(Settings, "shownode/infonode/soundNode/Slider/sliderbgsp", new Vector2(-300, 0));

            game.Click(Settings, LowQuality);
            game.ClickText("Sharing");
            Assert.Equal(GamePerformance.LOW_LEVEL, GamePerformance.Instance.GetLevel());
            game.Click(Settings, HouseForFamily);
            game.Play(1);
            game.Screenshot("settings-sharing");
            game.Escape();
            game.WaitFor(() => Global.systemsettingMgr.GetSystemSetting(2) == 2);
            // The change of access has to go out exactly once, neither missing nor repeated.
            Assert.Single(game.Sandbox.Requests, request => request.Contains("system_setting_change_c2s"));
        });

        await stage.Play(game =>
        {
            OpenSettings(game);
            // The music was dragged right to 1 and the sound effects left to 0.
            Assert.Equal((1, 0), (Global.settingMgr.getSoundMusic(), Global.settingMgr.getSoundEffect()));
            Assert.Equal(GamePerformance.LOW_LEVEL, GamePerformance.Instance.GetLevel());
            Assert.True(game.Sees(Settings, $"{LowQuality}/tagsp"));
            game.ClickText("Sharing");
            Assert.True(game.Sees(Settings, $"{HouseForFamily}/tagsp"));
        });
    });

    [Fact]
    public Task A_quality_card_applies_its_level_and_an_item_tip_closes_on_a_click_beside_it() => Journey.Run(Start.InTown, game =>
    {
        Global.popWndMgr.open("PerformanceSettingWnd");
        game.WaitForText("Choose your graphics");
        game.Play(1);
        game.Screenshot("settings-cards");
        game.ClickText("Low");
        game.WaitUntilGone("PerformanceSettingWnd");
        Assert.Equal(GamePerformance.LOW_LEVEL, Global.settingMgr.getGraphicsQuality());

        Global.tipsMgr.DirectOpenItemTip(ItemVo.Of(Gift), Vector3.Zero, 60, 60);
        game.WaitForText("Quality:");
        game.Play(0.5);
        game.Screenshot("item-tip");
        game.Click(new Vector2(200, 400));
        Assert.False(Global.tipsMgr.GetIsHadTip());

        // The error is expected before the call with null that raises it; the tip still opens, but
        // without its use button.
        game.ExpectError("without an item");
        Global.tipsMgr.DirectOpenItemTip(null!, Vector3.Zero, 60, 60);
        game.WaitForWindow("ItemTipWnd");
        game.Play(0.5);
        Assert.False(game.Sees("ItemTipWnd", "node/useBtn"));
        game.Click(new Vector2(200, 400));
        game.WaitUntilGone("ItemTipWnd");
    });

    /// <summary>
    /// Needs the main screen in sight. The list button comes first, as the settings button sits in
    /// the panel it opens.
    /// </summary>
    private static void OpenSettings(Game game)
    {
        game.Click("MainUI", "shownode/normalnode/TopRight/rightpos/btnform/listBtn");
        game.Click("MainUI", "shownode/normalnode/TopRight/rightpos/Listpanel/node/settingbtn");
        game.WaitForText(Settings, "Graphics");
        game.Play(0.5);
    }
}
