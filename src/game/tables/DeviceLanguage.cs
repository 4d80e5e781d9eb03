/// <summary>The device languages that the game tells apart.</summary>
public enum DeviceLanguage
{
    Unknown,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Hebrew,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}
