/*
 * Tries account names over HTTP and role names over a game link, expecting the sandbox to refuse
 * spellings that imitate a taken name, carry label tags or hide characters. Every test runs
 * against a fresh sandbox, so the names it takes are its own. Order matters: a name must be taken
 * before its look-alikes are tried, and renames are judged on their text only after the advert has
 * brought the right to rename.
 */
using System.Net.Http.Json;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Names that would pass for someone else's, or draw themselves in colour over a head.</summary>
public class HostileNameTests
{
    private const string Password = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// Without a proxy, requests go straight to the sandbox whatever the machine's proxy settings
    /// are.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public Task An_account_cannot_be_registered_again_in_other_letters_or_with_spaces() => Journey.Direct(Start.Fresh, async stage =>
    {
        Assert.Equal("ok", await Register(stage, "tomcat1"));
        foreach (var lookAlike in new[] { "TOMCAT1", " tomcat1", "tomcat1 ", "TomCat1" })
            Assert.Equal("fail", await Register(stage, lookAlike));

        // Another script's letters, a fullwidth spelling, and characters that take no room.
        Assert.Equal("ok", await Register(stage, "mayor1"));
        // The Cyrillic U+0430 and the fullwidth letters count as their Latin twins, so these are
        // refused although no two strings are equal.
        foreach (var lookAlike in new[] { "m\u0430yor1", "may\u200Bor1", "\uFF4D\uFF41\uFF59\uFF4F\uFF52\uFF11", "may\u00ADor1", "\u0000mayor1", "mayor1\u202E" })
            Assert.True(await Register(stage, lookAlike) == "fail", $"{Uri.EscapeDataString(lookAlike)} was registered");

        Assert.Equal("ok", await Register(stage, " tomcat2 "));
        // Registered with spaces and signed in to in capitals: both paths must reduce a name to
        // the same form, or the player would be locked out.
        var login = await Post(stage, "/account/login/client", "TOMCAT2");
        Assert.Equal("ok", $"{login["result"]}");
    });

    [Fact]
    public Task A_name_with_label_tags_is_refused_and_the_rename_right_comes_from_the_advert() => Journey.Direct(Start.Fresh, stage =>
    {
        using var link = GameWire.Open(stage.Sandbox);
        link.Enter(stage.Sandbox, "mayor");

        link.Send(new role_unlock_can_rename_c2s());
        // Asking for the unlock is not enough: error 6801 comes back until the advert below has
        // been reported.
        link.Send(new modify_name_c2s("The Mayor", 0));
        Assert.Equal(6801, link.Expect<role_attr_error_s2c>().errno);

        link.Send(new client_view_ad_c2s(4));
        link.Expect<role_unlock_can_rename_suc_s2c>();
        foreach (var tagged in new[] { "[ff0000]The Mayor[-] [u]says hi[/u]", "[url=x]Mayor[/url]", "[FF0000AA]Mayor", "   " })
        {
            link.Send(new modify_name_c2s(tagged, 0));
            Assert.Equal(2, link.Expect<role_attr_error_s2c>().errno);
        }

        // Brackets alone are no tag, so "[Mayor]" keeps them and loses only the outer spaces. The
        // right to rename has outlived the four refusals.
        link.Send(new modify_name_c2s("  [Mayor] ", 0));
        Assert.Equal("[Mayor]", link.Expect<modify_name_success_s2c>().name);
        return Task.CompletedTask;
    });

    [Fact]
    public Task A_role_cannot_take_another_roles_name_nor_hide_characters_in_its_own() => Journey.Direct(Start.Fresh, stage =>
    {
        // A taken name has one code when a role is created and another when it is renamed; a
        // malformed name has the same code in both.
        const int BadRequest = 2, NameTaken = 903, RenameTaken = 6802;
        using var mayor = GameWire.Open(stage.Sandbox);
        mayor.SignIn("mayor");
        mayor.Send(new create_role_request_c2s { name = "Mayor", protoid = 1 });
        mayor.Expect<create_role_succese_s2c>();

        using var other = GameWire.Open(stage.Sandbox);
        other.SignIn("other");
        foreach (var (name, error) in new[] { ("Mayor", NameTaken), ("MAYOR", NameTaken), ("M\u0430yor", NameTaken), ("Mayor\n\n\nGM", BadRequest) })
        {
            other.Send(new create_role_request_c2s { name = name, protoid = 1 });
            Assert.Equal(error, other.Expect<create_role_failed_s2c>().errno);
        }

        other.Send(new create_role_request_c2s { name = "Other", protoid = 1 });
        var role = other.Expect<create_role_succese_s2c>().roleid;
        // A rename needs a role in the game, so the entry is walked step by step, awaiting each
        // answer before the next request.
        other.Send(new role_join_game_c2s(role, "other"));
        other.Expect<role_join_game_success_s2c>();
        other.Send(new init_module_c2s());
        other.Expect<role_join_map_s2c>();
        other.Send(new map_complete_c2s());
        other.Expect<map_init_over_s2c>();
        other.Send(new client_view_ad_c2s(4));
        other.Expect<role_unlock_can_rename_suc_s2c>();
        // Hidden characters give BadRequest, not RenameTaken, even where the rest spells "Mayor".
        // U+202E turns the drawing direction round, so "royaM" after it shows as "Mayor".
        foreach (var (name, error) in new[]
        {
            ("\u202EroyaM", BadRequest), ("May\u200Bor", BadRequest), ("Mayor\n\n\nGM", BadRequest), ("\u0000Mayor", BadRequest),
            ("mayor", RenameTaken), ("\uFF2D\uFF41\uFF59\uFF4F\uFF52", RenameTaken),
        })
        {
            other.Send(new modify_name_c2s(name, 0));
            Assert.Equal(error, other.Expect<role_attr_error_s2c>().errno);
        }

        // The role already bears this name, so a role's own name must not count as taken.
        other.Send(new modify_name_c2s("Other", 0));
        Assert.Equal("Other", other.Expect<modify_name_success_s2c>().name);
        return Task.CompletedTask;
    });

    private static async Task<string> Register(Stage stage, string account) =>
        $"{(await Post(stage, "/account/regist/regist", account))["result"]}";

    /// <summary>
    /// The values arrive as JSON elements, which is why callers turn them into text before
    /// comparing.
    /// </summary>
    private static async Task<Dictionary<string, object>> Post(Stage stage, string path, string account)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = account, ["password"] = Password });
        using var answer = await Http.PostAsync(stage.Sandbox.Address + path, form);
        return (await answer.Content.ReadFromJsonAsync<Dictionary<string, object>>())!;
    }
}
