/// <summary>The game's languages, numbered as the server and the stored settings know them.</summary>
public enum ELanguage
{
    EN = 1,
    AR = 2,
    KO = 3,
    JA = 4,
    FR = 5,
    RU = 6,
    DE = 7,
    TR = 8,
    ES = 9,
    PT = 10,
    ZH_CN = 11,
    ZH_TW = 12,
    INA = 13,
    VN = 14,
    TH = 15,
    IT = 16,
    DU = 17,
    PO = 18,
    MA = 19,
}
