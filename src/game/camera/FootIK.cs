/// <summary>Sets a character's feet on uneven ground.</summary>
public class FootIK : Component
{
    public bool isIK; // TODO(camera)

    public void SetFootNode(SceneObject leftfoot, SceneObject rightfoot) { } // TODO(camera)

    public void OnINMove() { } // TODO(camera)

    public void OnMoveEnd() { } // TODO(camera)
}
