namespace Module;

/// <summary>A zone as a cell of the plain grid list, for templates that use one.</summary>
public class ServerListCell : GridCell
{
    public override void setData(GridVO? data)
    {
        var zone = data as ServerListVo;
        Node.Child<Label>("Label").Text = zone == null ? "" : $"{zone.groupName}{zone.groupID}";
        Node.OnClick(() =>
        {
            if (zone != null)
                ServerListManager.Instance.setZoneList(zone);
        });
    }
}
