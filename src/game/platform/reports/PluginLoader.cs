/// <summary>Finds the optional plug-ins on the phone's side.</summary>
[NoPatchSlots]
internal static class PluginLoader
{
    /// <summary>Null while the switch is off; a plug-in that fails to load turns it off.</summary>
    public static PhoneObject? Get(string className, ref bool isOn, ref PhoneObject? loaded)
    {
        if (!isOn)
            return null;

        try
        {
            return loaded ??= Phone.Class(className).Call<PhoneObject>("getInstance");
        }
        catch (Exception e)
        {
            LoggerHelper.Error($"{className}: {e.Message}");
            isOn = false;
            return null;
        }
    }
}
