namespace Module;

/// <summary>Over a house that holds a party: a word that one is going on inside.</summary>
public class HouseBuildingPartyHead() : HouseHead<HouseBuildingPartyHeadUI>("HouseBuildingPartyHead")
{
    protected override void Fill(HouseBuildingPartyHeadUI ui) => ui.setData();

    protected override void OnShown(SceneObject head) => head.Name = "HouseBuildingPartyHead";
}

public class HouseBuildingPartyHeadUI : OskBehaviour
{
    private bool is_init;

    public void setData()
    {
        if (is_init)
            return;

        is_init = true;
        Child<Label>("node/tipLb").Text = TextOf("PARTY_GOING_OUTER_TIP_STR");
    }
}
