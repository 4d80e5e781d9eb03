namespace Module;

/// <summary>The button over a blackboard, which opens the board's writing window.</summary>
public class WorldBlackBoardHead : SceneMarkerHead<SceneBlackBoradInteractive, WorldBlackBoardHeadUI>
{
    protected override SceneObject? HeadPos(SceneBlackBoradInteractive marker) => marker.headPosGo;
}
