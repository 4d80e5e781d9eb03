/*
 * Runs the animations of one face part. init makes one OstMeshRender for each child object named
 * in them, and playAnim then starts an OstSpriteRun for each object of the chosen animation. Step
 * drives these runs and, when the animation's time is up, either starts a new round or stops.
 * Release gives the objects their authored look back.
 */
using static Module.OstSpriteAnimation;

namespace Module;

/// <summary>Plays the animations of one part of a face, one at a time.</summary>
public class OstSpriteSingleAnimator
{
    public int Partkey;
    public OstSpriteAnimation _Anims;

    private readonly List<OstSpriteRun> runframeList = [];
    private readonly Dictionary<string, OstMeshRender> m_renders = [];
    private OstAnims? m_playing;
    private float runTime;

    public void init(OstSpriteAnimation anims, SceneObject go)
    {
        if (_Anims != null)
            return;

        (Partkey, _Anims) = (anims.partKey, anims);
        // Animations share their objects, and each needs a single OstMeshRender: one made later
        // could take an already changed mesh for the authored one.
        foreach (var name in anims.animations.SelectMany(anim => anim.animSprits).Select(entry => entry.goName).Distinct())
        {
            var part = go.Find(name);
            m_renders[name] = new OstMeshRender(part != null ? part : throw new KeyNotFoundException($"{go.Name} has no face node \"{name}\""));
        }
    }

    /// <summary>Starts or restarts an animation; only the idle one is left to run on, so that blinking keeps its rhythm.</summary>
    public void playAnim(string animStr)
    {
        // An idle animation that has run out can start again, since stopAnim has set m_playing to
        // null.
        var isIdling = animStr == OstSpriteAnimator.IDLE && m_playing?.animName == animStr;
        if (!isIdling && _Anims != null && _Anims.animations.Find(anim => anim.animName == animStr) is { } found)
            playAnim(found);
    }

    public void playAnim(OstAnims anim)
    {
        stopAnim();
        m_playing = anim;
        runframeList.AddRange(anim.animSprits.Select(entry => new OstSpriteRun(this, entry, m_renders[entry.goName])));
    }

    /// <summary>Leaves the last pictures showing.</summary>
    public void stopAnim()
    {
        runframeList.Clear();
        (m_playing, runTime) = (null, 0);
    }

    public void Step(float seconds)
    {
        if (m_playing == null)
            return;

        runTime += seconds;
        foreach (var run in runframeList)
            run.Step(seconds);
        if (runTime < m_playing.animTime)
            return;

        runTime = 0;
        // With an animTime of 2, three pictures at 10 fps that do not loop take 0.3 seconds, rest
        // on the last for 1.7 and start over. Objects that loop carry on from where they are.
        if (m_playing.isLoop)
            runframeList.ForEach(run => run.rePlay());
        else
            stopAnim();
    }

    public void Release()
    {
        foreach (var render in m_renders.Values)
            render.destroy();
    }
}
