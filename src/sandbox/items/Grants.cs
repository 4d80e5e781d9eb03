using kq_net;

namespace Purrlieu.Sandbox;

/// <summary>Hands out a reward of any kind: gold to the purse, anything else into the bag.</summary>
[Service]
public sealed class Grants(BagFeature bag)
{
    private const int Gold = 2;

    public void Give(Role role, int kind, int count)
    {
        if (kind == Gold)
            role.Earn(Attr.Gold, count);
        else
            bag.Give(role, kind, count);
    }

    public rw Give(Role role, (int Kind, int Count) reward)
    {
        Give(role, reward.Kind, reward.Count);
        return new rw(reward.Kind, reward.Count, 0);
    }
}
