/*
 * Looks up two kinds of static content: the template paths of a window or panel from PathManager,
 * and a text row from LanguageManager with its values filled in. Each test goes through the shared
 * Instance, and the text tests add their own TIP row first. Missing entries give null for paths
 * but an empty string for texts.
 */
namespace Purrlieu.Game.Tests;

public class LookupTests : GameTest
{
    [Theory]
    [InlineData("MainUI", "MainUI/MainUI")]
    [InlineData("top_dialog", "MessageBox/MessageBox")]
    [InlineData("ItemWnd", "Item/ItemWnd", "Base/BaseWndBagMiddleNode")]
    [InlineData(" MaterialRecyclingWnd", "MaterialRecycling/MaterialRecyclingWnd", "Base/BaseWndBagSmallNode")]
    public void A_window_names_its_template_and_then_its_frame(string window, params string[] templates)
    {
        // Overwriting the first entry of one result and then asking again shows that each call
        // hands out its own array, so a caller can't spoil the paths for the next one.
        PathManager.Instance.getWndTemplatePath(window)![0] = "changed by a caller";

        Assert.Equal(templates.Select(PathManager.Instance.getUITemplatePath), PathManager.Instance.getWndTemplatePath(window));
    }

    [Fact]
    public void An_unknown_window_or_panel_has_no_templates_while_no_script_names_any()
    {
        // The table's key starts with a space, as in the last case above, and names aren't
        // trimmed, so the same name without it finds nothing.
        Assert.Null(PathManager.Instance.getWndTemplatePath("MaterialRecyclingWnd"));
        Assert.Null(PathManager.Instance.getWndPanelTemplatePath("MainUI"));
    }

    [Theory]
    [InlineData("TIP", "{0} has {1:0.0} fish")]
    [InlineData("TIP", "Mimi has 1.5 fish", "Mimi", 1.5)]
    [InlineData("UNKNOWN", "", "Mimi")]
    [InlineData(null, "")]
    public void A_text_is_filled_in_only_when_values_are_given(string? key, string expected, params object[] values)
    {
        TestTables.AddText("TIP", "{0} has {1:0.0} fish");

        // Without values the text comes back with its placeholders untouched; with "Mimi" and 1.5
        // the 0.0 format gives "1.5". An unknown or null key gives an empty string.
        Assert.Equal(expected, LanguageManager.Instance.getLanStr(key, values));
    }

    [Theory]
    [InlineData("{0} and {1}")]
    [InlineData("{oops")]
    public void A_text_that_cannot_be_filled_in_is_shown_as_it_is(string word)
    {
        TestTables.AddText("TIP", word);

        // One value is too few for {0} and {1}, and "{oops" is no valid format at all; both return
        // the raw text and log it as an error.
        Assert.Equal(word, LanguageManager.Instance.getLanStr("TIP", 1));
        ExpectError(word);
    }
}
