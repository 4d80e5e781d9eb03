/*
 * Turns player actions into web requests to a log address read from the build settings. A request
 * method names the event and its fields, Send puts the role id in front, and request_event adds
 * the time, serialises everything to JSON and appends it to the address. The lookups turn ids into
 * the prototype and type texts that events carry. The outcome of a request reaches only the result
 * callback.
 */
using System.Text.Json;

/// <summary>Reports what the player does to the user-event log. Nothing waits for an answer, and a lost event stays lost.</summary>
public partial class UserlogsManger
{
    /// <summary>
    /// Filled on the first use of Instance; constructing an object directly does not set it.
    /// </summary>
    private static UserlogsManger? m_instance;

    private string m_logs_pre_url = "";
    private Action<bool, string>? resultCallback;
    private readonly bool _isOpen = true;

    public UserlogsManger() => init();

    public static UserlogsManger Instance => m_instance ??= new();

    public bool isOpen => _isOpen;

    public void init() => init((success, detail) => Log.Info((success ? "userlogs_ok:--->" : "userlogs_error:--->") + detail));

    /// <summary>The callback is told of each event whether it arrived, and its address.</summary>
    public void init(Action<bool, string>? callback)
    {
        // Calling init again replaces the callback and reads the address anew, so later events use
        // both.
        resultCallback = callback;
        m_logs_pre_url = BuildSettings.Read("CONFIG_OF_USER_LOGS_URL");
    }

    /// <summary>Writes the time into <paramref name="event_data"/>, whose values are texts and whole numbers.</summary>
    public void request_event(string event_name, IDictionary<string, object> event_data)
    {
        if (!isOpen)
            return;

        // This changes the caller's dictionary and overwrites a "time" entry already in it.
        event_data["time"] = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        var json = JsonSerializer.Serialize(event_data);
        // The event is joined on with "&", so the configured address has to bring the start of the
        // query string itself.
        var address = $"{m_logs_pre_url}&event={event_name}&data={UtilsGame.UrlEncode(json)}";
        WebService.Get(address, _ => resultCallback?.Invoke(true, address), _ => resultCallback?.Invoke(false, address));
    }

    public string get_role_id() => TextOf(MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_ID));

    public string get_device_code() => UtilsGame.DeviceId();

    public string get_pet_proto_id_by_pet_id(long pet_id) => TextOf(PetManager.Instance.GetPetById(pet_id)?.get(AttrKeyDefine.ATTR_PROTOID));

    public string get_item_type_by_item_id(long item_id) => ItemAttribute(item_id, ItemAttrKey.ITEM_ATTR_TYPE);

    public string get_item_template_id_by_item_id(long item_id) => ItemAttribute(item_id, ItemAttrKey.ITEM_ATTR_PROTO);

    public string get_furnishing_proto_id_by_furnishing_id(long furnishing_id) =>
        TextOf(BuildingRoomManager.Instance.GetBuildingData(furnishing_id)?.p_type);

    private static string ItemAttribute(long itemId, int key) => TextOf(ItemManager.Instance.getItemData(itemId)?.get(key));

    /// <summary>
    /// A null becomes the text "0", so a failed lookup still yields a value for the log.
    /// </summary>
    private static string TextOf(object? id) => $"{id ?? 0}";

    private void Send(string name, params ReadOnlySpan<(string Name, object Value)> fields)
    {
        // The role id goes in first and the fields follow in the order given; a repeated name
        // replaces the earlier value.
        var data = new OrderedDictionary<string, object> { ["role_id"] = get_role_id() };
        foreach (var field in fields)
            data[field.Name] = field.Value;
        request_event(name, data);
    }
}
