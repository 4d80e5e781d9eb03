/*
 * Checks which language GameLanguageManager settles on from the stored choice, the device and the
 * rows of open languages, and how it names languages. The device, the stored choice and the isOpen
 * switch have to be set before init, which makes the decision.
 */
using System.Globalization;
using Proto;

namespace Purrlieu.Game.Tests;

public class LanguageTests : GameTest
{
    private static GameLanguageManager Manager => GameLanguageManager.Instance;

    /// <summary>
    /// Languages 1, 5 and 12 are open and 7 is closed; a language without a row here is not open
    /// either.
    /// </summary>
    public LanguageTests() => TestTables.Add(
        new mutil_language_settingItem { id = "1", isopen = 1 },
        new mutil_language_settingItem { id = "5", isopen = 1 },
        new mutil_language_settingItem { id = "7", isopen = 0 },
        new mutil_language_settingItem { id = "12", isopen = 1 });

    /// <summary>
    /// A stored choice that is not open falls to ZH_CN, not back to the French device. An English
    /// device also gets ZH_CN, although a stored EN is accepted.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", null, ELanguage.FR)]
    [InlineData("zh-TW", null, ELanguage.ZH_TW)]
    [InlineData("de-DE", null, ELanguage.ZH_CN)]
    [InlineData("en-GB", null, ELanguage.ZH_CN)]
    [InlineData("fr-CA", ELanguage.EN, ELanguage.EN)]
    [InlineData("fr-CA", ELanguage.JA, ELanguage.ZH_CN)]
    public void The_stored_choice_or_else_the_device_decides_among_the_open_languages(string device, ELanguage? stored, ELanguage expected)
    {
        GameLanguageManager.isOpen = true;
        Device.Language = new CultureInfo(device);
        if (stored is { } choice)
            StoredSettings.SetInt("LanguageSettingKey", (int)choice);

        Manager.init();

        Assert.Equal((int)expected, Manager.Lan);
        Assert.Equal(expected, AppConfig.Language);
    }

    [Fact]
    public void With_the_choice_off_only_the_launcher_changes_the_language()
    {
        Device.Language = new CultureInfo("fr");
        Manager.init();
        Assert.Equal(((int)ELanguage.ZH_CN, false), (Manager.Lan, Manager.isInit()));

        // The forced language has to be in place before init runs again, since init is what takes
        // it over.
        GameLanguageInternal.Instance.forceSetLan(ELanguage.AR);
        Manager.init();
        Assert.True(Manager.isArabic());
    }

    [Theory]
    [InlineData(13, "id", "in")]
    [InlineData(19, "ma", "ma")]
    [InlineData(20, "en", "en")]
    public void Short_names_differ_for_tables_only_in_Indonesian(int lan, string forTables, string otherwise) =>
        Assert.Equal((forTables, otherwise), (Manager.getLanShort(lan, true), Manager.getLanShort(lan, false)));
}
