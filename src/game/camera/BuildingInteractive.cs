/// <summary>Marks the seats of a ride.</summary>
public class BuildingInteractive : Component
{
    public enum BuildingType { SLIDE = 2, FIX_NORMAL = 4 } // TODO(camera)

    public class BuildingInteractivePos
    {
        public SceneObject? roleRootNode;
        public string roleAction = "", petAction = "";
    } // TODO(camera)
}
