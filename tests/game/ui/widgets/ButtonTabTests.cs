/*
 * Checks tab bars and a pressable item by clicking and pressing them as a player would. The
 * constructor puts three buttons below one bar, and the handlers of each test write what they are
 * told into heard. Comparing that list shows missing and repeated events alike, as well as their
 * order.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class ButtonTabTests : GameTest
{
    private readonly SceneObject bar;
    private readonly List<Button> buttons;
    private readonly List<string> heard = [];

    public ButtonTabTests()
    {
        WidgetSounds.Provide();
        bar = new SceneObject("bar");
        buttons = [.. Enumerable.Range(0, 3).Select(_ => bar.AddChild("tab").Add<Sprite>().Node.Add<Button>())];
    }

    [Fact]
    public void A_tab_bar_starts_on_its_first_button_and_keeps_off_a_shut_one()
    {
        var tabs = bar.Add<QeTabbar>();
        tabs.OnTabChange += () => heard.Add($"tab {tabs.Crtindex}");
        tabs.OnDisableTabClick += index => heard.Add($"shut {index}");
        tabs.SetDisableIndex(2);
        // Starting on the first button is not announced to the handler, which is why heard has no
        // "tab 0" below.
        Assert.Equal(0, tabs.Crtindex);

        Pointer.Click(buttons[1].Node);
        Pointer.Click(buttons[2].Node);
        Assert.Equal(["tab 1", "shut 2"], heard);
    }

    [Fact]
    public void Icon_tabs_slide_in_and_only_the_selected_one_looks_chosen()
    {
        var tabs = new QeIconTab();
        buttons.ForEach(button => tabs.addBtn(new QeIconButton(button, null, null, "on", "off")));
        // The tab only reports the click; this handler applies the selection, and without it the
        // images would not follow.
        tabs.OnTabChange += index => tabs.OnSetSelected(index, needplayaction: true);
        tabs.PlayApperaAction();
        Assert.All(buttons, button => Assert.Equal(-200, button.Node.LocalPosition.X));

        Frames(10);
        Pointer.Click(buttons[2].Node);
        Pointer.Click(buttons[1].Node);
        // Button 2 was chosen first, so its "off" shows that the later click on button 1 undid the
        // earlier choice.
        Assert.Equal(["off", "on", "off"], buttons.Select(button => button.Node.Get<Sprite>()!.Image));
        Assert.All(buttons, button => Assert.Equal(0, button.Node.LocalPosition.X));
    }

    [Fact]
    public void A_pressed_item_that_is_hidden_reports_one_release()
    {
        var item = bar.Add<UIPressDragDropItem>();
        item.OnPressCall = (_, isPressed) => heard.Add($"{isPressed}");
        item.OnPress(true);
        // Hiding the item ends the press and reports the release, so the real release that follows
        // must stay silent.
        bar.Active = false;
        item.OnPress(false);

        Assert.Equal(["True", "False"], heard);
    }
}
