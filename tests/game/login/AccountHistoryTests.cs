/*
 * Checks that remembered accounts survive being stored and read again, that secrets are sealed in
 * the stored text, and that damaged data costs no more than the damaged part. LoginData holds the
 * history, StoredSettings keeps it as one text, and Secrets.KeyFile holds the key without which a
 * password cannot be read back.
 */
namespace Purrlieu.Game.Tests;

public class AccountHistoryTests : GameTest
{
    private static LoginData Data => LoginData.Instance;
    private static string Stored => StoredSettings.GetText(LoginData.savehistorykey);

    /// <summary>
    /// The names contain the signs that part fields and records in the old format, and text that
    /// looks already encoded, so a careless escape would change them.
    /// </summary>
    [Theory]
    [InlineData("tomcat")]
    [InlineData("tom@cats.example")]
    [InlineData("#1 100%40")]
    [InlineData("$percent-encoded$%23")]
    public void Any_name_comes_back_as_it_was_and_the_password_is_not_stored_in_the_clear(string name)
    {
        Data.UseAccount(new AccountData { account = "other" });
        Data.UseAccount(new AccountData { account = name, password = "p#ss@word", uid = "c0ffee42", last_serverid = name });
        // Comes before the read, so that the record has to be rebuilt from the stored text.
        Data.doClean();
        // Writes the settings to disk, where the file modes are checked below.
        StoredSettings.Flush();

        var record = Data.getCurAccountData()!;
        Assert.Equal((name, "p#ss@word", "c0ffee42", name), (record.account, record.password, record.uid, record.last_serverid));
        Assert.Equal(2, Data.getAccountHistoryData().Count);
        Assert.DoesNotContain("p#ss", Stored);
        Assert.DoesNotContain("c0ffee42", Stored);
        // Unix file modes are not supported on Windows, where reading them throws.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in new[] { Secrets.KeyFile, Path.Combine(Folders.Private, "settings.json") })
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void An_old_history_loses_only_its_broken_records_and_is_sealed_at_the_next_save()
    {
        var logged = "";
        void Note(LogEntry entry) => logged += entry.Text;
        Log.Written += Note;
        // In the old format @ parts the records and # their six fields. Record x has five fields,
        // and y has six but no valid boolean, which matches the 5 and 6 in the errors.
        StoredSettings.SetText(LoginData.savehistorykey, "ann#plain1#3#False#5#u1@x#leak1#1#False#5@y#leak2#1#maybe#5#u@guest#plain2#1#true#100#u2");
        var history = Data.getAccountHistoryData();
        Log.Written -= Note;

        ExpectError("read account error ! 5");
        ExpectError("read account error ! 6");
        // Broken records are reported by their number of fields, so their passwords stay out of
        // the log.
        Assert.DoesNotContain("leak", logged);
        Assert.Equal(
            [("guest", "plain2", true, "u2"), ("ann", "plain1", false, "u1")],
            history.Order().Select(r => (r.account, r.password, r.isvisit, r.uid)));

        // Adding a known account again keeps one entry for it, and saves the whole history in the
        // sealed form.
        Data.addAccountToHistoryData(history[0]);
        Assert.Equal(["guest", "ann"], history.Select(record => record.account));
        Assert.DoesNotContain("plain", Stored);
        Assert.DoesNotContain("#u1", Stored);
    }

    [Fact]
    public void A_password_that_was_tampered_with_or_lost_its_key_reads_as_empty()
    {
        var stored = StoredField.WritePassword("secret");
        // Changing the end of the sealed text makes the read fail, and a failed read gives an
        // empty password, not an exception.
        Assert.Equal("", StoredField.ReadPassword(stored[..^8] + "AAAAAAAA"));

        File.Delete(Secrets.KeyFile);
        Assert.Equal("", StoredField.ReadPassword(stored));
    }
}
