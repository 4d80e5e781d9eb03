using System.Globalization;
using System.Text;

public static partial class UIUtils
{
    private const int Thousand = 1000;
    private const int Million = 1_000_000;

    /// <summary>Shortens an amount with K or M and at most one decimal, never rounding up.</summary>
    public static string getBigNumFormat(long num) => num switch
    {
        <= Thousand => Plain(num),
        <= Million => Shortened(num, Thousand) + "K",
        _ => Shortened(num, Million) + "M",
    };

    public static string getBigNumFormatByType(int restype, long num) => Plain(num);

    /// <summary>Groups the digits by three.</summary>
    public static string getBigDivisionNum(long num) => num.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>How much of a resource the player has; gold is always shown in full.</summary>
    public static string getResShow(int restype)
    {
        var amount = Global.mainCharMgr.getAttrValueInt64(ResourceTypeDefine.getTabType(restype));
        return restype == ResourceTypeDefine.GOLD ? Plain(amount) : getBigNumFormat(amount);
    }

    /// <summary>Shows a change with its sign.</summary>
    public static void setUILableNum(Label label, long value, Color normalclor, Color negativecolor)
    {
        label.Text = value < 0 ? Plain(value) : string.Format(StringDefine.addStr, value);
        label.Color = value < 0 ? negativecolor : normalclor;
    }

    /// <summary>The medal of the first three ranks, and no picture for the others.</summary>
    public static string getRankSp(int index) => index is >= 1 and <= 3 ? $"paihang_{index}" : "";

    public static string getAttrStr(int key) =>
        LanguageManager.Instance.getLanStr("COMMON_MAOHAO_STR", LanguageManager.Instance.getLanStr($"Attr_Key_{key}"));

    /// <summary>A text's length in half-width characters, so that a Chinese one counts twice.</summary>
    public static int GetStringByteLength(string str) => (Encoding.UTF8.GetByteCount(str) + str.Length) / 2;

    public static void ShowResNotEnoughNotice(int resId) => Global.flyWordMgr.showSystemErrorTips($"RES_NOT_ENPUGH_{resId}");

    /// <summary>Left for scripts to supply.</summary>
    public static void ShowItemNotEnoughNotice(int protoid, Action? callback = null)
    {
    }

    /// <summary>A routine that counts a label up over <paramref name="time"/> frames, ticking as it goes.</summary>
    public static IEnumerator LevelUp(Label label, Color normalcolor, int startval, int endval, int time)
    {
        var step = Math.Max(1, (int)((endval - startval) / (float)time));
        var shown = startval;
        for (var frame = 0; frame < time; frame++)
        {
            label.Color = ColorDefine.NORMALORANGE;
            label.Text = Plain(shown);
            if (shown < endval)
                shown += step;
            Global.soundMgr.playUIEffectSound(SoundDefine.EXP_LOOP);
            yield return null;
        }

        label.Color = normalcolor;
        label.Text = Plain(endval);
    }

    private static string Plain(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Shortened(long number, int unit)
    {
        var (whole, tenths) = Math.DivRem(number / (unit / 10), 10);
        return tenths == 0 ? $"{whole}" : $"{whole}.{tenths}";
    }
}
