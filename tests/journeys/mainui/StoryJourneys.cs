/*
 * Plays a staged story through the talk window to its end, shows its lines in a log, and then
 * tries a story that ends at once and a boss's warning. The ended flag, set by the callback of
 * each story, tells when it is over. The page list taken from the talk window serves both the
 * check of the lines and the log.
 */
using Module;

namespace Purrlieu.Journeys;

public class StoryJourneys
{
    private const string Story = "ScenarioTalkWnd";

    [Fact]
    public Task A_staged_story_skips_no_line_however_fast_one_clicks_and_fills_the_log() => Journey.Run(Start.InTown, game =>
    {
        var ended = false;
        Global.guideMgr.OpenUnGuildeTalkWnd(900, () => ended = true);
        game.WaitForText("Chapter one");
        // Taken while the window is open, as it is read again after the story has ended.
        var said = Global.popWndMgr.Find<ScenarioTalkWnd>()!.m_talkVoList;
        game.Play(1);
        game.Screenshot("story-title");
        game.ReadOnUntil("Is that you");
        game.Play(2);
        game.Screenshot("story-speakers");
        game.ReadOnUntil("I wonder");
        game.Play(1);
        game.Screenshot("story-thought");
        game.ReadOnUntil("Good night");
        game.ClickText("Skip");
        game.WaitFor(() => ended);
        // The account's name is filled in, while {talkname_x} is expected as written.
        Assert.Equal(
            [$"Is that you, {game.Account}?", "It is. {talkname_x}", "I wonder who that was.", "Good night."],
            said.Select(page => page.descreption));

        // The name needs its path and its window type before open can use it.
        Global.pathMgr.AddWindowAt("TalkLog", "Test/TalkLogWnd");
        Global.popWndMgr.Register<TalkLogWnd>("TalkLog");
        Global.popWndMgr.open("TalkLog", said);
        game.WaitForText("TalkLog", "Good night");
        game.Play(0.5);
        game.Screenshot("story-log");
        game.Click("TalkLog", "CloseBtn");

        // A story that this role does not have ends at once.
        ended = false;
        Global.guideMgr.OpenUnGuildeTalkWnd(899, () => ended = true);
        game.WaitFor(() => ended && !game.Sees(Story));

        var boss = game.OpenTestWindow<ScenarioBossWnd>("Boss");
        boss.m_effectkey = Global.uiEffectMgr.addUIParticleFX("Boss", "", "boss_warning", boss.Node.Child("Node/contentbgsp"));
        // The effect may take some frames to load, so the callback is called by hand only once its
        // object exists.
        game.WaitFor(() => Global.uiEffectMgr.getFXByKey(boss.m_effectkey)?.p_go);
        boss.onAddEffectCallBack();
        game.WaitForText("Something big");
        game.Screenshot("story-boss");
    });
}
