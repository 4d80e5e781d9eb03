public partial class UserlogsManger
{
    /// <summary>
    /// An event without fields of its own still says who and when, because Send adds role_id and
    /// request_event adds time.
    /// </summary>
    public void request_login_event() => Send("login");

    public void request_logout_event() => Send("logout");

    public void request_background_event() => Send("background");

    public void request_foreground_event() => Send("foreground");

    /// <summary>
    /// Map 7, for example, is sent as role_join_map_start with role_id, map_id 7 and time, in that
    /// order.
    /// </summary>
    public void request_role_join_map_start_event(int mapid) => Send("role_join_map_start", ("map_id", mapid));

    public void request_role_join_map_end_event(int mapid) => Send("role_join_map_end", ("map_id", mapid));

    public void request_role_join_map_initover_event(int mapid) => Send("role_join_map_initover", ("map_id", mapid));

    public void request_device_start_event(string step_proto_id) => SendStep("device_start", step_proto_id);

    public void request_new_hand_event(string step_proto_id) => SendStep("new_hand", step_proto_id);

    /// <summary>
    /// The pet's two fields are spread in front of the task, so the log gets pet_id, pet_proto_id
    /// and then task_id.
    /// </summary>
    public void request_pet_task_start_event(long pet_id, string task_id) => Send("pet_task_start", [.. Pet(pet_id), ("task_id", task_id)]);

    public void request_pet_task_complete_event(long pet_id, string task_id) =>
        Send("pet_task_complete", [.. Pet(pet_id), ("task_id", task_id)]);

    public void request_pet_amuse_start_event(long pet_id) => Send("pet_amuse_start", Pet(pet_id));

    /// <summary>
    /// The log's field names differ from the parameters: touchareatype goes out as toucharea_id and
    /// motion_type as motion_id.
    /// </summary>
    public void request_pet_amuse_motion_event(long pet_id, int touchareatype, int motion_type) =>
        Send("pet_amuse_motion", [.. Pet(pet_id), ("toucharea_id", touchareatype), ("motion_id", motion_type)]);

    public void request_pet_amuse_end_event(long pet_id) => Send("pet_amuse_end", Pet(pet_id));

    /// <summary>
    /// Type and template are looked up by item_id at the moment of the call. If the item manager
    /// has no data for that id, both go out as the text "0", so call this while the item can be
    /// found.
    /// </summary>
    public void request_mall_buy_event(long item_id, int money_cost) => Send("mall_buy",
        ("item_id", item_id), ("item_type", get_item_type_by_item_id(item_id)),
        ("item_proto_id", get_item_template_id_by_item_id(item_id)), ("money_cost", money_cost));

    /// <summary>
    /// Both amounts are passed on as given: the caller supplies the balance before the change, and
    /// no sign is checked or turned.
    /// </summary>
    public void request_money_acquire_event(int money_before, int money_change) => SendMoney("money_acquire", money_before, money_change);

    public void request_money_spend_event(int money_before, int money_change) => SendMoney("money_spend", money_before, money_change);

    public void request_furnishing_start_event(long house_id) => Send("furnishing_start", ("house_id", house_id));

    public void request_furnishing_move_edit_event(long house_id, long furnishing_id) =>
        Send("furnishing_move_edit", Furniture(house_id, furnishing_id));

    /// <summary>
    /// The dye colour follows the three fields that name the house, the piece and its prototype.
    /// </summary>
    public void request_furnishing_color_edit_event(long house_id, long furnishing_id, int dye_color_id) =>
        Send("furnishing_color_edit", [.. Furniture(house_id, furnishing_id), ("dye_color_id", dye_color_id)]);

    public void request_furnishing_end_event(long house_id) => Send("furnishing_end", ("house_id", house_id));

    // The log service knows this one event by the method's whole name.
    public void request_role_ad_event(int type_id) => Send("request_role_ad_event", ("type_id", type_id));

    /// <summary>
    /// Steps carry the device code besides the role id that Send adds to every event.
    /// </summary>
    private void SendStep(string name, string step) => Send(name, ("device_code", get_device_code()), ("step_proto_id", step));

    private void SendMoney(string name, int before, int change) => Send(name, ("money_before", before), ("money_change", change));

    /// <summary>
    /// The prototype is looked up when the event is built; a pet that is not found gives "0" while
    /// its pet_id is still reported.
    /// </summary>
    private (string, object)[] Pet(long id) => [("pet_id", id), ("pet_proto_id", get_pet_proto_id_by_pet_id(id))];

    /// <summary>
    /// Only the furnishing id is used for the prototype lookup; the house id is passed through
    /// unchanged.
    /// </summary>
    private (string, object)[] Furniture(long house, long id) =>
        [("house_id", house), ("furnishing_id", id), ("furnishing_proto_id", get_furnishing_proto_id_by_furnishing_id(id))];
}
