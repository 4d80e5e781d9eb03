/*
 * Stores the choice to hide the automatic notice together with the local day on which it was made,
 * and holds the notice back only while both still apply.
 */
namespace Module;

// The player's choice not to see the announcements again today.
public partial class SettingManager
{
    private const int NoticeChosen = 1;
    private const int NoticeNotChosen = 2;

    /// <summary>
    /// The invariant culture keeps the text the same in every device language, since it is compared
    /// as text.
    /// </summary>
    public string GetCurNowTime() => Device.UtcNow.ToLocalTime().ToString("MM.dd", System.Globalization.CultureInfo.InvariantCulture);

    public bool GetNoticeShowChoose() => StoredSettings.GetInt(SettingDefine.NOTICESHOW) == NoticeChosen;

    public void SetNoticeShowChoose(bool choosed)
    {
        StoredSettings.SetInt(SettingDefine.NOTICESHOW, choosed ? NoticeChosen : NoticeNotChosen);
        if (choosed)
            SetRecordNoticeShowTime();
    }

    public void SetRecordNoticeShowTime() => StoredSettings.SetText(SettingDefine.NOTICESHOWTIME, GetCurNowTime());

    /// <summary>
    /// Chosen on "03.05", this is false for that day and true once the day reads "03.06".
    /// </summary>
    public bool GetIsNeedShowAutoNotice() => !GetNoticeShowChoose() || StoredSettings.GetText(SettingDefine.NOTICESHOWTIME) != GetCurNowTime();
}
