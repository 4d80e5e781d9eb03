/*
 * Turns a text into a translation by asking a web service, with a cache in front and a limit on
 * requests under way. The overload taking a chat record marks it as translating and passes its
 * text to the overload taking a string, which answers from the cache, joins a running job,
 * refuses, or starts a request. A reply is parsed and cached by one onTranslatResult, whose
 * callback leads to the other, which updates the record. Cache and running jobs share one key,
 * made from the target language and the text.
 */
using System.Text.Json.Nodes;

/// <summary>Translates chat and mail texts into the player's language, for the scripts that offer it.</summary>
public class TranslatManager : BaseManager<TranslatManager>
{
    /// <summary>
    /// Six different texts may be under way; a seventh is refused at once with false and an empty
    /// string, not queued.
    /// </summary>
    private const int MostJobs = 6;

    public static int MAX_CACHED_INDEX = 20;

    // Oldest first.
    private readonly OrderedDictionary<string, string> m_key2content = [];
    private readonly Dictionary<string, Action<bool, string>> m_curJob = [];

    public static bool isOpen() => true;

    public void translat(BaseTranslatVo chatvo, OskBehaviour widget)
    {
        if (!widget.IsLive || chatvo.p_transStatu == TranslatStatu.TRANSLATING)
            return;

        // Must precede the call below: a cached text or a refusal calls back before that call
        // returns, and the callback resets the status to NULL.
        chatvo.p_transStatu = TranslatStatu.TRANSLATING;
        Log.Info("<color=yellow>translat Http apply</color>");
        translat(chatvo.content ?? "", chatvo.language, (success, content) => onTranslatResult(success, content, chatvo, widget));
    }

    public void redoTranslat(BaseTranslatVo chatvo, OskBehaviour widget)
    {
        if (!widget.IsLive)
            return;

        (chatvo.p_isShowTranslated, chatvo.content) = (false, chatvo.oriContent);
        updateTransChatCell(chatvo, true, widget);
    }

    /// <summary>Of several callers who wait for one text, only the last is answered.</summary>
    public void translat(string contentori, int source_language, Action<bool, string> callback)
    {
        var key = KeyOf(contentori);
        var service = BuildSettings.Read("CONFIG_OF_TRANSLATE_SERVER_URL");
        if (m_key2content.TryGetValue(key, out var known))
            callback(true, known);
        else if (m_curJob.ContainsKey(key))
            m_curJob[key] = callback;
        else if (m_curJob.Count >= MostJobs || service.Length == 0)
            callback(false, "");
        else
            StartJob(key, service + Request(contentori, source_language), callback);
    }

    public void onTranslatResult(bool success, string content, BaseTranslatVo chatvo, OskBehaviour widget)
    {
        chatvo.p_transStatu = TranslatStatu.NULL;
        // The right side is read in full before anything is assigned, so oriContent receives the
        // untranslated text although content is overwritten in the same statement.
        if (success)
            (chatvo.p_isShowTranslated, chatvo.oriContent, chatvo.content) = (true, chatvo.content, content);
        updateTransChatCell(chatvo, success, widget);
    }

    public void onTranslatResult(string key, string text, Action<bool, string> callback)
    {
        Log.Info($"onTranslatResult:{text}");
        if (TranslationIn(text) is { } content)
        {
            chached(key, content);
            callback(true, content);
            return;
        }

        callback(false, "");
        Log.Info($"Translat Error:{text}");
    }

    /// <summary>For scripts to fill: redraws the cell.</summary>
    public void updateTransChatCell(BaseTranslatVo tmpVo, bool isUpContent, OskBehaviour widget) { }

    public bool getInitTranslat(string content, out string transStr)
    {
        var isKnown = m_key2content.TryGetValue(KeyOf(content), out var known);
        transStr = known ?? "";
        return isKnown;
    }

    public void chached(string key, string content)
    {
        // At the default of 20, storing a twenty-first text drops the oldest. The floor of 1 keeps
        // RemoveAt from running on an empty cache when the limit is set to 0.
        if (m_key2content.Count >= Math.Max(MAX_CACHED_INDEX, 1))
            m_key2content.RemoveAt(0);
        m_key2content[key] = content;
    }

    public void clear() { }

    private static string KeyOf(string text) => UtilsGame.MD5Encrypt($"{GameLanguageManager.Instance.Lan}{text}");

    private static string Request(string text, int language)
    {
        // The time is read once because the same value must appear in the address and in the
        // signature. The signature takes the account unescaped.
        var (account, time) = (LoginData.Instance.getCurAccountData()?.account ?? "", $"{TimeUtils.GetTime()}");
        return $"index?account={Uri.EscapeDataString(account)}&target_language={GameLanguageManager.Instance.Lan}"
            + $"&source_message={UtilsGame.UrlEncode(text)}&source_language={language}"
            + $"&time={time}&sign={HttpUtils.make_sign(account, time)}";
    }

    private static string? TranslationIn(string reply)
    {
        try
        {
            var json = JsonNode.Parse(reply);
            // An unreadable reply, a result other than "ok" and a missing content all become null,
            // which the caller reports as failure.
            return json.Text("result") == "ok" ? json.Text("content") : null;
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            return null;
        }
    }

    private void StartJob(string key, string address, Action<bool, string> callback)
    {
        m_curJob[key] = callback;
        Log.Info(address);
        WebService.Get(address, reply =>
        {
            // The callback is looked up now, since a later caller may have replaced it. Removing
            // the job first frees its slot before the callback runs, so that callback can start
            // another.
            if (m_curJob.Remove(key, out var call))
                onTranslatResult(key, reply, call);
        }, _ =>
        {
            if (m_curJob.Remove(key, out var call))
                call(false, "");
        });
    }
}
