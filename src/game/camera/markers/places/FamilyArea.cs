/// <summary>Marks where two players found a family, and how the camera shows it.</summary>
[NoPatchSlots]
public class FamilyArea : Component
{
    public Collider? triggerInGo;
    public SceneObject? fromPos;
    public SceneObject? toPos;
    public SceneObject? cameraTarget;
    public AnimatorController? CameraController;
    public AnimationClip? actionaclip;

    protected override void OnCreated() => GameInterface.interactiveMgr?.createFamilyArea(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyFamilyArea(this);
}
