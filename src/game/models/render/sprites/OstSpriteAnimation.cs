namespace Module;

/// <summary>The flip-book animations of one part of a face, and the pictures that they are made of.</summary>
public class OstSpriteAnimation : Component
{
    /// <summary>An <see cref="OstSpriteAnimator.PART_KEY"/>.</summary>
    public int partKey;
    public int TextureWidth = 512;
    public int TextureHeight = 512;
    public List<OstAnims> animations = [];
    public List<SpriteRecord> mSprites = [];

    [Stored]
    public class OstAnims
    {
        public string animName = "";
        public float animTime = 1;
        public List<OstAnimSprite> animSprits = [];
        public bool isLoop;
    }

    /// <summary>What one child object shows: names of pictures with commas between them, for its texture and for a second one.</summary>
    [Stored]
    public class OstAnimSprite
    {
        public string goName = "";
        public string frames = "";
        public string frames2 = "";
        public int fps = 1;
        public bool isLoop;
    }

    /// <summary>A picture's pixels in the texture, counted from the top left.</summary>
    [Stored]
    public class SpriteRecord
    {
        public string name = "";
        public int x;
        public int y;
        public int width;
        public int height;
    }
}
