namespace Module;

/// <summary>Over a house that holds a party: a word that one is going on inside.</summary>
public class HouseBuildingPartyHead() : HouseHead<HouseBuildingPartyHeadUI>("HouseBuildingPartyHead")
{
    protected override void Fill(HouseBuildingPartyHeadUI ui) => ui.setData();

    protected override void OnShown(SceneObject head) => head.Name = "HouseBuildingPartyHead";
}

public class HouseBuildingPartyHeadUI : OskBehaviour
{
    // The room kept between the letters and the bubble's edge above them; below them the label stands that high already.
    private const float Margin = 16;

    private bool is_init;

    public void setData()
    {
        if (is_init)
            return;

        is_init = true;
        var label = Child<Label>("node/tipLb");
        label.Text = TextOf("PARTY_GOING_OUTER_TIP_STR");

        // The bubble grows with its text, whose lines depend on the language and the fonts at hand; its picture stays level with them.
        var bubble = Child<Sprite>("node/bgsp");
        var height = MathF.Max(bubble.Size.Y, label.Node.LocalPosition.Y + label.PrintedSize.Y + Margin);
        bubble.Size = bubble.Size with { Y = height };
        var icon = Child("node/icon");
        icon.LocalPosition = icon.LocalPosition with { Y = label.Node.LocalPosition.Y + label.PrintedSize.Y / 2 };
    }
}
