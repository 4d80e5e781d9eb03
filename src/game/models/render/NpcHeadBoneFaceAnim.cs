/// <summary>Turns a townsperson's head toward a point.</summary>
public class NpcHeadBoneFaceAnim : Component
{
    public void SetLookPos(Vector3 pos) { } // TODO(models)

    public void StopLookPos() { } // TODO(models)
}
