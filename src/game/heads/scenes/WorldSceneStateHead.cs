namespace Module;

/// <summary>The button over a switchable thing of the scene.</summary>
public class WorldSceneStateHead : SceneMarkerHead<SceneStateInteractive, WorldSceneStateHeadUI>
{
    protected override SceneObject? HeadPos(SceneStateInteractive marker) => marker.headPosGo;
}
