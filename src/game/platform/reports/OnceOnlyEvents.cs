/// <summary>Remembers which events this installation has reported already.</summary>
[NoPatchSlots]
internal sealed class OnceOnlyEvents(string keyPrefix, Action<string> send)
{
    private readonly HashSet<string> key_dict = [];

    public void Report(string eventName)
    {
        var key = keyPrefix + eventName;
        // The set stops repeats within this run without reading the settings; the stored key stops
        // those from earlier runs.
        if (!key_dict.Add(key) || StoredSettings.Has(key))
            return;

        // Sent before the key is stored, so if sending throws, the next run can try again.
        send(eventName);
        StoredSettings.SetText(key, "1");
        StoredSettings.Flush();
    }
}
