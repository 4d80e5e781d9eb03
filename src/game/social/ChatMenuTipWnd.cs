namespace Module;

/// <summary>The menu on a player's name.</summary>
public class ChatMenuTipWnd : BaseWnd
{
    public int getWidth() => 0; // TODO(social)

    public int getHeight() => 0; // TODO(social)

    public SceneObject GetInfoNode() => Node; // TODO(social)

    public void setBgFlip(TipFlip flip) { } // TODO(social)
}

/// <summary>Whom a <see cref="ChatMenuTipWnd"/> is about.</summary>
public class ChatMenuTipData(long roleid, string name, string index) // TODO(social)
{
    public long m_target_roleid = roleid;
    public string m_target_rolename = name;
    public string m_target_role_index = index;
}
