namespace Module;

// The toy of the play under way, put before the cat on its stand for as long as the play lasts.
public partial class PetInteractiveSceneController
{
    private const string ToyFolder = "Prefabs/Item/stage_toys/";
    private const float ToySwaySeconds = 1.2f, ToySwayDegrees = 12, ToySwayMetres = 0.03f;

    private SceneObject? m_toy;
    private SceneObject? m_toyTemplate;
    private Vector3 m_toyRest;
    private int m_toyPlays;

    /// <summary>The toy shown at present, if any.</summary>
    public SceneObject? Toy => m_toy;

    /// <summary>Has the cat perform with a toy, which it is given to see: the item's picture names the toy's model.</summary>
    public void PlayWithToy(string actionname, string toyIcon)
    {
        OnPlayItem(actionname);
        if (!m_isPlaying)
            return;

        HideToy();
        var play = ++m_toyPlays;
        var path = ToyFolder + toyIcon + ".prefab";
        Global.assetMgr.getResource(path, loaded =>
        {
            if (loaded is not SceneObject template)
                return;
            if (m_destroy || play != m_toyPlays)
            {
                Global.assetMgr.release(template);
                return;
            }

            m_toyTemplate = template;
            m_toy = m_petNode.AddChild(template);
            UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.UI_MODEL), m_toy, false);
            m_toyRest = ToyPlace(actionname);
            m_toy.LocalPosition = m_toyRest;
            if (!m_isPlaying)
                RestToy();
        }, type: AssetType.NORMAL_ASSET);
    }

    /// <summary>Where a toy is played with: a wand held up before the cat's nose, a ball or a mouse on the floor before its paws.</summary>
    private static Vector3 ToyPlace(string actionname) => actionname switch
    {
        "play_reach" => new Vector3(0, 0.62f, 0.22f),
        "play_pounce" => new Vector3(0, 0, 0.42f),
        "play_roll" => new Vector3(0.32f, 0, 0.12f),
        _ => new Vector3(0.02f, 0, 0.22f),
    };

    /// <summary>
    /// The toy that was played with stays on the floor before the cat, so that the player sees what was picked, until another
    /// toy is picked or the cat is lifted.
    /// </summary>
    private void RestToy()
    {
        m_toyRest = m_toyRest with { Y = 0 };
        if (m_toy == null)
            return;

        m_toy.LocalPosition = m_toyRest;
        m_toy.LocalEuler = Vector3.Zero;
    }

    private void SwayToy()
    {
        if (m_toy == null || !m_isPlaying)
            return;

        var wave = MathF.Sin(Clock.Time * MathF.Tau / ToySwaySeconds);
        m_toy.LocalPosition = m_toyRest + new Vector3(ToySwayMetres * wave, 0, 0);
        m_toy.LocalEuler = new Vector3(0, 0, ToySwayDegrees * wave);
    }

    private void HideToy()
    {
        m_toyPlays++;
        if (m_toy != null)
            m_toy.Destroy();
        if (m_toyTemplate != null)
            Global.assetMgr.release(m_toyTemplate);
        (m_toy, m_toyTemplate) = (null, null);
    }
}
