/// <summary>A camera pose and the clips that scripts may play from it.</summary>
public class BlackPosEffect : Component
{
    public Vector3 CameraPos;
    public Vector3 CameraRotation;
    public List<BlackEffectAnim>? BlackAnimations;

    public AnimationClip? getClipByType(int type) => BlackAnimations?.Find(entry => entry.type == type)?.clip;

    [Stored]
    public class BlackEffectAnim
    {
        public int type;
        public AnimationClip? clip;
    }
}
