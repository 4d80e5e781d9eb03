namespace Module;

/// <summary>Names whole expressions, each of which gives every part of the face an animation of its own.</summary>
public class OstSpriteAnimatorData : Component
{
    public List<SpriteAnimator> animations = [];

    [Stored]
    public class SpriteAnimator
    {
        public string animName = "";
        public List<int> partsKey = [];
        public List<string> partsActionName = [];
    }
}
