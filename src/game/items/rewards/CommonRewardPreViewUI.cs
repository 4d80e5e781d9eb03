namespace Module;

/// <summary>A tip that lists the rewards in a chest.</summary>
public class CommonRewardPreViewUI : OskBehaviour
{
    public void SetData(CommonRewardPreViewData predata) { } // TODO(items)

    public int getWidth() => 0; // TODO(items)

    public int getHeight() => 0; // TODO(items)

    public SceneObject GetInfoNode() => Node; // TODO(items)
}

/// <summary>What a <see cref="CommonRewardPreViewUI"/> shows.</summary>
public class CommonRewardPreViewData; // TODO(items)
