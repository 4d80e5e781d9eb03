/*
 * Ties one player's data to one body. InitFaceAndCloth finds the body's renderers, starts
 * listening to the face, clothes and outfit attributes, and then shows the face and the clothes;
 * after that each attribute change redoes just the feature it concerns. Loading and swapping of
 * parts is left to PartWearer, which also holds the callback until nothing is loading. m_undressed
 * records the body before it is altered, and destruction uses that record to put it back.
 */
namespace Module;

/// <summary>Turns a bare body into one player, with their face, hair and clothes, and follows every change of those.</summary>
public partial class FaceAndPartController : PartWearer<BodyPartType, BaseModelPart>
{
    public const int CONFLICT_TYPE = (int)ClothType.HAT;

    private readonly UndressedBody m_undressed = new();
    /// <summary>
    /// This and the renderers below stay null until _init has run, and afterwards too if the body
    /// lacks the named child, so their users have to check.
    /// </summary>
    private SkinnedMeshRenderer? m_faceSmr;
    private SkinnedMeshRenderer? m_hairSmr;
    private SkinnedMeshRenderer? m_eyeSmr;
    private SkinnedMeshRenderer? m_eyebrowSmr;
    private SkinnedMeshRenderer? m_coatSmr;
    private SkinnedMeshRenderer? m_pantsSmr;
    private SkinnedMeshRenderer? m_shoeSmr;
    private SkinnedMeshRenderer? m_gloveSmr;
    /// <summary>
    /// Null until InitFaceAndCloth is called, although the type does not say so.
    /// </summary>
    private BaseData m_playerdata;
    private bool m_isinit;
    private bool m_IsConsiderAvatar;

    /// <summary>Told of each hat, which is a renderer that the body did not come with.</summary>
    public Action<Renderer>? HatAdded { get; set; }

    /// <summary>
    /// Each read builds new delegates, but two made from the same method and instance compare
    /// equal, so those removed match those added.
    /// </summary>
    private (int Key, AttrListener Listener)[] Listeners =>
    [
        (AttrKeyDefine.ATTR_FACE_HAIR, OnHairChange),
        (AttrKeyDefine.ATTR_FACE_NOSE, OnNoseChange),
        (AttrKeyDefine.ATTR_FACE_MOUSE, OnMouthChange),
        (AttrKeyDefine.ATTR_FACE_EYEBROW, OnEyeBrowChange),
        (AttrKeyDefine.ATTR_FACE_EYE, OnEyeChange),
        (AttrKeyDefine.ATTR_CLOTH_DISPLAYID, OnCloseChange),
        (AttrKeyDefine.ATTR_AVATAR, OnAvatarChange),
    ];

    /// <summary>Dresses the body and calls back when the first parts are all on. Only the first call counts.</summary>
    public void InitFaceAndCloth(BaseData playerdata, bool IsConsiderAvatar, Action? endcall)
    {
        if (m_isinit)
            return;

        (m_playerdata, m_IsConsiderAvatar, m_endcall) = (playerdata, IsConsiderAvatar, endcall);
        // Has to run before the face and clothes are shown: it finds the renderers and remembers
        // how they looked undressed.
        _init();
        InitFaceShow();
        InitCloth();
        // Covers the case where nothing had to load. While parts are still on their way this does
        // nothing and the callback stays pending.
        TriggerEndCall();
    }

    /// <summary>False for a transformed player, whose model is shown as it is.</summary>
    public bool GetIsNeedChangeFaceAndCloth() =>
        !IsDestroyed && (!m_IsConsiderAvatar || m_playerdata.getValueInt32(AttrKeyDefine.ATTR_TRANSFORM) == 0);

    public void RegistEvent()
    {
        foreach (var (key, listener) in Listeners)
            m_playerdata.addUpdateListener(key, listener);
    }

    /// <summary>
    /// The base class calls this on destruction, which can come before InitFaceAndCloth, hence the
    /// null check on the player data.
    /// </summary>
    public override void UnRegistEvent()
    {
        foreach (var (key, listener) in Listeners)
            m_playerdata?.removeUpdateListener(key, listener);
    }

    public void OnHairChange(int key, object? oldValue, object? newValue, object[] parames) => InitHair();

    public void OnNoseChange(int key, object? oldValue, object? newValue, object[] parames) => InitNose();

    public void OnMouthChange(int key, object? oldValue, object? newValue, object[] parames) => InitMouth();

    public void OnEyeBrowChange(int key, object? oldValue, object? newValue, object[] parames) => InitEyeBrow();

    public void OnEyeChange(int key, object? oldValue, object? newValue, object[] parames) => InitEye();

    /// <summary>
    /// Clothes and outfit compete for the same ClothType slots, so a change of either redoes the
    /// clothes as a whole.
    /// </summary>
    public void OnCloseChange(int key, object? oldValue, object? newValue, object[] parames) => InitCloth();

    public void OnAvatarChange(int key, object? oldValue, object? newValue, object[] parames) => InitCloth();

    protected override void _OnDestroy()
    {
        // The base discards the parts and stops the listeners first, so the body is restored with
        // nothing left to dress it again.
        base._OnDestroy();
        m_undressed.Restore();
    }

    private void _init()
    {
        (m_faceSmr, m_hairSmr, m_eyeSmr, m_eyebrowSmr) = (Find("head"), Find("hair"), Find("eyeball"), Find("eyebrow"));
        (m_coatSmr, m_pantsSmr, m_shoeSmr, m_gloveSmr) = (Find("body"), Find("leg"), Find("foot"), Find("hand"));
        m_isinit = true;
        RegistEvent();

        SkinnedMeshRenderer? Find(string name)
        {
            var sceneObject = UtilsGame.GetChild(Node, name);
            var renderer = sceneObject != null ? sceneObject.Get<SkinnedMeshRenderer>() : null;
            // Remembered here, while the renderer still has the template's mesh, bones and
            // weights.
            if (renderer != null)
                m_undressed.Remember(renderer);
            return renderer;
        }
    }
}
