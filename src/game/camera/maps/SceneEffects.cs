/// <summary>Loads a map's ambient effects by name and puts them in place.</summary>
[NoPatchSlots]
public class SceneEffects : OskBehaviour
{
    public List<SceneFX> EffectRoots = [];
    [NotStored] public bool isDestroy;

    /// <summary>
    /// Template names of the effects placed so far, one entry per arrival, so a template used twice
    /// is also given back twice.
    /// </summary>
    private readonly List<string> m_arrived = [];

    protected override void _Awake()
    {
        base._Awake();
        foreach (var entry in EffectRoots)
            GameInterface.sceneEffectMgr.init(entry.FxName, entry.templateName, effect => Place(effect, entry));
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        // Set for the callbacks still to come: Place reads it to turn a late effect away.
        isDestroy = true;

        // One that is still loading is given back when it arrives.
        m_arrived.ForEach(name => GameInterface.sceneEffectMgr.dispose(null, name));
    }

    private void Place(SceneObject effect, SceneFX entry)
    {
        // The owner is gone, so the effect goes straight back and is not recorded in m_arrived.
        if (isDestroy)
        {
            GameInterface.sceneEffectMgr.dispose(effect, entry.templateName);
            return;
        }

        m_arrived.Add(entry.templateName);
        GamePerformance.restrictParticles(effect);
        // Falls back to this node when the entry names no parent. The world pose is not kept, as
        // the entry's position and rotation are local to the parent.
        effect.SetParent(entry.Parent != null ? entry.Parent : Node, keepWorldPose: false);
        (effect.LocalPosition, effect.LocalEuler) = (entry.fxPos, entry.fxRot);
        if (entry.fxScale != Vector3.Zero)
            effect.LocalScale = entry.fxScale;
        // 0 is what an unset field holds and 1 would change nothing, so both skip the search for
        // emitters and trails.
        if (entry.particleScale is not (0 or 1))
            UtilsGame.SetParticleScale(entry.particleScale, effect.GetAllBelow<ParticleEmitter>(), effect.GetAllBelow<TrailRenderer>());
        (effect.Name, effect.Active) = (entry.FxName, entry.isInitUse);
    }

    /// <summary>One effect; a scale of zero keeps the effect's own.</summary>
    [Stored]
    public struct SceneFX()
    {
        public string FxName = "";
        /// <summary>
        /// The key for giving the effect back; FxName becomes the placed node's name.
        /// </summary>
        public string templateName = "";
        public Vector3 fxPos;
        public Vector3 fxRot;
        public Vector3 fxScale;
        public float particleScale;
        /// <summary>
        /// Left false, the effect is loaded and placed but stays inactive until something else
        /// turns it on.
        /// </summary>
        public bool isInitUse;
        public SceneObject? Parent;
    }
}
