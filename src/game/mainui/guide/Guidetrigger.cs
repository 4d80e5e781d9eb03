using System.Globalization;
using static Module.GuideDefine;

namespace Module;

/// <summary>Finds the table row that lists the steps for something that has happened.</summary>
public class Guidetrigger
{
    public guide_trigger_configItem? trigger(GuideTriggerType type, object[]? param)
    {
        var given = param?.Length ?? 0;
        var used = type switch
        {
            GuideTriggerType.EnterSelfHome or GuideTriggerType.Close_HOUSE => 0,
            GuideTriggerType.GetNewQuest or GuideTriggerType.FinQuest => given == 1 ? 1 : 0,
            GuideTriggerType.OpenWnd or GuideTriggerType.Close_Process => 2,
            GuideTriggerType.CloseWnd => given == 2 ? 2 : 1,
            _ => 1,
        };

        var parts = (param ?? []).Take(used).Prepend((int)type).Select(KeyPart);
        return guide_trigger_config.Instance.Find(string.Join('_', parts));
    }

    // The rows hold an enumeration by its number, never by its name.
    private static string? KeyPart(object part) => part is Enum value
        ? Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
        : Convert.ToString(part, CultureInfo.InvariantCulture);
}
