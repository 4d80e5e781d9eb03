namespace Module;

/// <summary>Holds friends and friend requests.</summary>
public class FriendManager : BaseManager<FriendManager>
{
    public readonly string RedPoint_BeApply = "BeApply"; // TODO(social)

    public FriendVo? GetFriendDataByRoleId(long roleid, FriendType type) => null; // TODO(social)

    public bool needShowBeApplyRedPoint() => false; // TODO(social)

    public bool NeedShowRedPoint(string name) => false; // TODO(social)

    public void PushLocalRedPoint(string name) { } // TODO(social)

    public void send_add_friend_c2s(long roleid, FriendType type) => UnbuiltFeature.ShowTip(); // TODO(social)
}
