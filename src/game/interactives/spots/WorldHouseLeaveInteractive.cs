namespace World;

/// <summary>
/// The way out of a house: walking in asks the server to leave, every time, but for a walk up to a seat that a tap on it
/// started, which may cross the doormat on its way to a chair beside it without meaning to go out.
/// </summary>
public class WorldHouseLeaveInteractive
{
    private readonly HouseLeave m_houseleave;

    public WorldHouseLeaveInteractive(HouseLeave marker)
    {
        m_houseleave = marker;
        SpotTrigger.Relay(marker.triggerInGo, OnTriggerEnterCall, OnTriggerExitCall);
    }

    public bool GetIsSelf(HouseLeave marker) => m_houseleave == marker;

    public SceneObject? GetTriggerPosGo() => m_houseleave.triggerInGo is { } trigger && trigger != null ? trigger.Node : null;

    /// <summary>The relay goes with the marker's object.</summary>
    public void ToDestroy() { }

    public void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerWithControlCarrierGo(triggerGo) == true
            && !WorldBuildingInterManager.Instance.GetIsWalkingUpToSeat())
        {
            HouseManager.Instance.send_house_out_of_house_c2s();
        }
    }

    public void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo) { }
}
