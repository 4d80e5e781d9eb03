/*
 * Checks how the room manager turns server messages into room data and events, and calls into
 * requests. Receive feeds a message in, Hear notes the named events in the shared list heard, and
 * TakeSent hands over what was sent. A room message has to come first, since the later changes act
 * on the room it describes.
 */
using kq_net;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

public class BuildingRoomManagerTests : RoomTest
{
    private static BuildingRoomManager Rooms => BuildingRoomManager.Instance;

    [Fact]
    public void Each_change_of_the_room_is_made_before_it_is_announced()
    {
        Hear(BUILDING_ADD, BUILDING_DELETE, BUILDING_MOVE, BUILDING_CHANGE_COLOR, BUILDING_ROOM_CHANGE, BUILDING_UPDATE_PARTY_TAG,
            BUILDING_UPDATE_BGSOUND, BUILDING_UPDATE_FAMILYID, BUILDING_UPDATE_FAMILYSETTING);
        // Reads the piece while the move is being announced, so "at 7" in the list proves that the
        // data had already changed. It needs piece 5 to exist by then.
        Global.eventcenterMgr.register(BUILDING_MOVE, _ => heard.Add($"at {Rooms.GetBuildingData(5)!.p_posanddir.p_pos.p_posx}"));

        Receive(Room(Me, Piece(4, Lamp)));
        // Loading a whole room announces none of the events listened for.
        Assert.Empty(heard);
        Receive(new building_room_add_s2c(Piece(5, Bench)));
        // This reply, like the one for the sale below, adds no entry to the list; the add and
        // delete messages carry the change.
        Receive(new building_room_construct_success_s2c(5));
        Receive(new building_room_move_s2c(Me, 5, 1, 7, 2, 2));
        Receive(new building_room_change_building_color_s2c(Me, 5, Sky));
        Receive(new building_room_change_special_s2c(Me, 1, 2, 505));
        Receive(new building_room_delete_s2c(4));
        Receive(new building_room_sell_suc_s2c(4));
        Receive(new building_update_party_tag_s2c(1));
        Receive(new building_update_bgsound_s2c(3));
        Receive(new building_update_family_id_s2c(9));
        Receive(new building_update_auth_setting_s2c(1));

        Assert.Equal(
        [
            "BUILDING_ADD(Module.BuildingVo)", "BUILDING_MOVE(5)", "at 7", "BUILDING_CHANGE_COLOR(5,4)", "BUILDING_ROOM_CHANGE(1)", "BUILDING_DELETE(4)",
            "BUILDING_UPDATE_PARTY_TAG(1)", "BUILDING_UPDATE_BGSOUND(3)", "BUILDING_UPDATE_FAMILYID(9)", "BUILDING_UPDATE_FAMILYSETTING(1)",
        ], heard);
        Assert.Equal((Sky, true, 3), (Rooms.GetBuildingData(5)!.GetBuildingColorId(), Rooms.GetIsInParty(), Rooms.GetBgSoundId()));
        Assert.Null(Rooms.GetBuildingData(4));
    }

    [Fact]
    public void Outside_a_room_nobody_is_at_home_though_the_last_room_is_still_known()
    {
        Receive(Room(Me, Piece(4, Lamp)));

        // Being at home depends on the map as well as on the room data, so the same room gives
        // different answers here and in town.
        EnterMap(RoomMap);
        Assert.Equal((true, true, false), (Rooms.GetIsInBuildingRoom(), Rooms.GetIsInSelfRoom(), Rooms.GetIsSameFamilyAndHadAuthor()));
        EnterMap(Town);
        Assert.Equal((false, false, false), (Rooms.GetIsInBuildingRoom(), Rooms.GetIsInSelfRoom(), Rooms.GetIsSameFamilyAndHadAuthor()));
        // Leaving clears nothing: owner, sound and pieces can still be read.
        Assert.Equal((Me, Me, 2, 1), (Rooms.GetOwnRoleId(), Rooms.GetBuildingRoomOwnRoleId(), Rooms.GetBgSoundId(), Rooms.GetAllBuildings().Count));
        Assert.NotNull(Rooms.GetRoomData(1));
    }

    [Fact]
    public void Every_request_names_the_rooms_owner_and_goes_out_as_asked()
    {
        Rooms.send_building_room_construct_c2s(Ann, Bench, 1, 2, 3, 4);
        Rooms.send_building_room_move_c2s(Ann, 5, 1, 2, 3, 4);
        Rooms.send_building_room_change_building_color_c2s(Ann, 5, Sky);
        Rooms.send_building_room_change_special_c2s(Ann, 1, 2, 505);
        Rooms.send_building_room_sell_c2s(5);
        Rooms.send_building_choose_bgsound_c2s(3);

        var sent = TakeSent();
        // The numbers are compared in the order of the calls, so a request that is missing,
        // doubled or out of turn fails.
        Assert.Equal([1235, 1237, 1239, 1241, 1243, 1246], sent.Select(msg => (int)msg.msgid));
        // Comparing bytes pins the order and width of the fields, which the message number alone
        // would not show.
        Assert.Equal(new building_room_construct_c2s(Ann, Bench, 1, 2, 3, 4).toByteArray(), sent[0].toByteArray());
    }
}
