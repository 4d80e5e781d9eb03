/*
 * Types a configured word into the town chat, which brings up a frame-rate counter, then opens the
 * console from that counter and checks the figures on its memory page.
 */
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class DebugConsoleJourneys
{
    private const string Word = "whiskerplease";
    private const string Social = WndNameDefine.SOCIAL_WND;
    private const string Input = "leftmiddlenode/content/NewChatPanel/InputNode/ChatInput";

    [Fact]
    public Task The_access_word_opens_the_console_whose_counter_and_memory_page_show_the_frame_rate_and_memory() =>
        Journey.Run(Start.InTown.WithSetting("CONFIG_OF_DEBUG_WORD", Word).WithResidents(12), game =>
        {
            game.WaitForWindow(WndNameDefine.MAIN_UI);
            game.ClickMain("normalnode/TopLeft/MiniChat/ScrollView/touchwidget");
            game.WaitForWindow(Social);
            game.Type(Social, Input, Word);
            game.Click(Social, "leftmiddlenode/content/NewChatPanel/InputNode/SendButton");
            game.Click(Social, "bg");
            game.WaitUntilGone(Social);

            var counter = game.WaitForText(" FPS · ").Get<Label>()!;
            // Anchored at both ends, so the label may hold nothing more: "59.9 FPS · 312 MB"
            // passes, while "60 FPS · 312 MB" fails for want of a decimal.
            Assert.Matches(@"^\d+\.\d FPS · \d+ MB$", counter.Text);
            game.ClickText("FPS");
            game.ClickText("Memory");
            game.WaitForText("Textures on the card");
            game.Look();
            game.Play(1);
            game.Screenshot("debug-console-memory");
            // Both figures must start with 1 to 9, so "0 MB in 0" fails, and so would "0.5 MB".
            Assert.Matches(@"Textures on the card: [1-9][\d.]* MB in [1-9]", game.WaitForText("Textures on the card").Get<Label>()!.Text);
        });
}
