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
            m_toyRest = BeforeThePaws(ToyPlace(actionname), m_toy);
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

    // The cat's front paws, and how far before its bone a paw is drawn and swats, in metres: a toy lies beyond that. Its hind feet,
    // and how far aside of their bones they are drawn.
    private static readonly string[] FrontPaws = ["Paw L", "Paw R"], HindFeet = ["Foot L", "Foot R"];
    private const float PawReach = 0.13f, FootGirth = 0.06f;

    /// <summary>
    /// A toy on the floor before the cat lies before its front paws, whole, where a round one as big as the yarn ball lay in among them: as far
    /// out as the paws reach and its own half height, since it is as deep as it is high.
    /// </summary>
    private Vector3 BeforeThePaws(Vector3 place, SceneObject toy)
    {
        var front = Farthest(FrontPaws, static at => at.Z);
        if (place.Y > 0 || front == null || HalfHeightOf(toy) is not { } half || IsBeside(place, half))
            return place;

        return place with { Z = MathF.Max(place.Z, front.Value + PawReach + half) };
    }

    /// <summary>
    /// The toy that was played with stays on the floor before the cat, so that the player sees what was picked, until another
    /// toy is picked or the cat is lifted.
    /// </summary>
    private void RestToy()
    {
        m_toyRest = m_toyRest with { Y = 0 };
        if (m_toy == null)
            return;

        m_toy.LocalEuler = Vector3.Zero;
        m_toyRest = BesideThePaws(m_toyRest, m_toy);
        m_toy.LocalPosition = m_toyRest;
    }

    /// <summary>
    /// The stage's camera looks down on the cat, so a toy left lying before its paws is drawn over them, and the stand ends
    /// before it could lie out far enough to be seen below them. Once played with it has rolled aside, past the cat's hind feet.
    /// </summary>
    private Vector3 BesideThePaws(Vector3 rest, SceneObject toy)
    {
        if (Farthest(HindFeet, static at => MathF.Abs(at.X)) is not { } side || HalfHeightOf(toy) is not { } half || IsBeside(rest, half))
            return rest;

        toy.LocalPosition = rest;
        var box = WorldBoxOf(toy);
        var nearEdge = m_petNode.ToLocalPoint(box.Center).X - box.Size.X / 2 - rest.X;
        return rest with { X = side + FootGirth - nearEdge };
    }

    /// <summary>How far the farthest of the named bones lies, measured on the stand, as the cat stands now.</summary>
    private float? Farthest(string[] bones, Func<Vector3, float> along)
    {
        if (Figure is not { } figure)
            return null;

        var farthest = float.MinValue;
        foreach (var bone in figure.Descendants())
        {
            if (Array.IndexOf(bones, bone.Name) >= 0)
                farthest = MathF.Max(farthest, along(m_petNode.ToLocalPoint(bone.Position)));
        }

        return farthest == float.MinValue ? null : farthest;
    }

    private static float? HalfHeightOf(SceneObject toy) => toy.GetAllBelow<Renderer>().Count == 0 ? null : WorldBoxOf(toy).Size.Y / 2;

    private static Bounds WorldBoxOf(SceneObject toy) =>
        toy.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((one, two) => one.Including(two));

    // One rolled beside the cat, as the beach ball, is clear of its paws already.
    private static bool IsBeside(Vector3 place, float half) => MathF.Abs(place.X) > half;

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
