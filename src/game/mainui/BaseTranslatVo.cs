namespace Module;

public enum TranslatStatu
{
    NULL = 0,
    TRANSLATING = 1,
}

public enum TranslatTipsType
{
    CHAT_CELL = 1,
    MAIL_CONTENT = 2,
}

/// <summary>A text that the player can have translated, such as a chat line or a letter.</summary>
public class BaseTranslatVo
{
    /// <summary>The language that the text was written in; 0 when that is not known.</summary>
    public int language;
    public string? key;
    public bool p_isShowTranslated;

    /// <summary>The text as written, while <see cref="content"/> holds its translation.</summary>
    public string? oriContent;
    public string? content;
    public TranslatStatu p_transStatu;
    public TranslatTipsType p_transType;

    public void initTranslat(string key, string contentT, TranslatTipsType type, int lan) =>
        (language, this.key, content, p_transStatu, p_transType) = (lan, key, contentT, TranslatStatu.NULL, type);
}
