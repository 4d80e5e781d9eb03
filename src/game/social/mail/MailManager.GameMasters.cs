/*
 * Sends a player's message by loading an address that carries the account, role, name and text as
 * query fields. sendToGm shows the loading sign first, and both outcomes hide it before calling
 * their callback, so a callback may open something of its own.
 */
using System.Globalization;
using Purrlieu.Engine;
using static AttrKeyDefine;
using static LoadingDefine;

namespace Module;

// A one-way message to the game masters over HTTP; only whether it arrived counts.
public partial class MailManager
{
    private const float GmWaitSeconds = 10;

    public void sendToGm(string content, Action? onSuccess, Action? onFaild)
    {
        var main = MainCharManager.Instance;
        // A missing name becomes an empty field. The address is kept in a variable because the
        // loader needs the same string again to dispose of the request.
        var url = getGmMailUrl(LoginData.Instance.uid, main.getAttrValueInt64(ATTR_ID), Convert.ToString(main.getAttrValue(ATTR_NAME), CultureInfo.InvariantCulture) ?? "", content);
        var loading = LoadingManager.Instance;
        loading.ShowLoading(LoadingType.MSG);
        // The reply's body is ignored; a completed load counts as success.
        WWWLoader.Instance.load(url, _ =>
        {
            WWWLoader.Instance.dispose(url, false);
            loading.HideLoading(LoadingType.MSG);
            onSuccess?.Invoke();
        }, error =>
        {
            LoggerHelper.Error("send to gm error:" + error, true);
            loading.HideLoading(LoadingType.MSG);
            onFaild?.Invoke();
        }, GmWaitSeconds);
    }

    /// <summary>The configured address already holds a query, so the fields follow with "&amp;".</summary>
    public string getGmMailUrl(string account, long roleid, string rolename, string content) =>
        ConfigFileParser.Instance.getValue(AppConfig.CONFIG_OF_SECTION_SETTING, AppConfig.CONFIG_OF_GM_MAIL_SERVER)
        + string.Format(
            CultureInfo.InvariantCulture,
            "&serverid={0}&account={1}&roleid={2}&rolename={3}&content={4}",
            LoginManager.Instance.CurServerVo?.serverID,
            WebForm.Escape(account),
            WebForm.Escape(roleid.ToString(CultureInfo.InvariantCulture)),
            WebForm.Escape(rolename),
            WebForm.Escape(content));
}
