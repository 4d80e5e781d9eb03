/*
 * Shows the pictures of one face object in turn, at the rate its OstAnimSprite gives. The
 * constructor puts up the first picture, Step moves on when a picture's time is over, and rePlay
 * is called when the whole animation starts a new round. updateFace looks the picture up by name
 * and passes it to OstMeshRender.
 */
using static Module.OstSpriteAnimation;

namespace Module;

/// <summary>Steps one object of a face through its pictures.</summary>
public class OstSpriteRun
{
    private readonly OstAnimSprite m_anim;
    private readonly OstSpriteSingleAnimator m_animator;
    private readonly OstMeshRender m_mat;
    private readonly string[] m_frameList;
    private readonly string[] m_frameList2;
    private bool isEnd;
    private int runIndex;
    private string curFrame = "";
    private float timeCounter;

    public OstSpriteRun(OstSpriteSingleAnimator animator, OstAnimSprite anim, OstMeshRender mat)
    {
        (m_animator, m_anim, m_mat) = (animator, anim, mat);
        // Split gives at least one entry, so index 0 exists and the remainder in Step never
        // divides by zero.
        m_frameList = anim.frames.Split(',');
        m_frameList2 = string.IsNullOrEmpty(anim.frames2) ? [] : anim.frames2.Split(',');
        updateFace();
    }

    public void Step(float seconds)
    {
        if (isEnd)
            return;

        timeCounter += seconds;
        if (timeCounter < 1f / m_anim.fps)
            return;

        // Time beyond the limit is dropped, and a step moves by one picture at most: at 10 fps,
        // two steps of 0.06 seconds move on once and lose 0.02.
        timeCounter = 0;
        // Reached only after the last picture has had its full time; it then stays up.
        isEnd = runIndex == m_frameList.Length - 1 && !m_anim.isLoop;
        if (isEnd)
            return;

        runIndex = (runIndex + 1) % m_frameList.Length;
        updateFace();
    }

    public void rePlay()
    {
        isEnd = false;
        if (!m_anim.isLoop)
            reset2First();
    }

    public void reset2First()
    {
        runIndex = 0;
        updateFace();
    }

    public void updateFace()
    {
        // An unknown name leaves the previous picture up, and a repeated one saves rewriting the
        // mesh.
        if (getSprite(m_frameList[runIndex]) is not { } sprite || sprite.name == curFrame)
            return;

        curFrame = sprite.name;
        var second = runIndex < m_frameList2.Length ? getSprite(m_frameList2[runIndex]) : null;
        m_mat.setSprite(sprite, m_animator._Anims.TextureWidth, m_animator._Anims.TextureHeight, second);
    }

    public SpriteRecord? getSprite(string name) => m_animator._Anims.mSprites.Find(sprite => sprite.name == name);
}
