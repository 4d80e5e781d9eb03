/*
 * Freezes the world as a grey picture and lets two labels and a danger frame copy the movement of
 * an effect's parts. _Awake takes the picture and hides the labels. Whoever opens the window sets
 * m_effectkey and calls onAddEffectCallBack, which finds the parts and shows the labels; from then
 * on OnUpdate copies position, scale and alpha. _OnDestroy removes the effect and the picture.
 */
namespace Module;

/// <summary>Announces a boss over a grey still of the world, its texts riding on an effect. Only scripts open it.</summary>
public class ScenarioBossWnd : BaseWnd
{
    /// <summary>
    /// Added to width and height, so a 1280 by 720 screen gets a 1284 by 724 sprite that reaches
    /// past its edges.
    /// </summary>
    private const int EdgeOverhang = 4;

    /// <summary>
    /// Added to the leading part's position: a part at (10, 20, 0) puts the name at (10, 26, 0).
    /// </summary>
    private static readonly Vector3 NameLift = new(0, 6, 0);

    /// <summary>The effect to follow; set it, then call <see cref="onAddEffectCallBack"/>.</summary>
    public int m_effectkey;

    private Widget m_dangerwd;
    private Label m_bossnameLb, m_bosscontentLb;
    private Widget? m_bossnameform, m_bosscomeform, m_dangerform;
    private Texture? m_texture;

    public void onAddEffectCallBack()
    {
        // Without a key, or when the effect or its object is not there, the labels stay hidden.
        if (m_effectkey == 0 || UIParticleEffectManager.Instance.getFXByKey(m_effectkey)?.p_go is not { } effect)
            return;

        (m_bossnameform, m_bosscomeform, m_dangerform) = (Part("2"), Part("1"), Part("3"));
        m_bossnameLb.Node.Active = m_bosscontentLb.Node.Active = true;
        // Run once by hand, so the labels take their places as soon as they are shown.
        OnUpdate();

        Widget? Part(string name)
        {
            // A missing part gives null, and whatever should follow it then keeps its own place
            // and alpha.
            var part = effect.Find(name);
            return part != null ? part.Get<Widget>() : null;
        }
    }

    protected override void _Awake()
    {
        base._Awake();
        m_dangerwd = Child<Widget>("Node/danger");
        m_bossnameLb = SetLabel("Node/BossnameLb", "WND_SCENARIO_BOSSNEME_STR");
        m_bosscontentLb = SetLabel("Node/BosscomeLb", "WND_SCENARIO_BOSSCOME_STR");
        m_bossnameLb.Node.Active = m_bosscontentLb.Node.Active = false;
        Child<Sprite>("Node/danger/Sprite").Size = new(getScreenW() + EdgeOverhang, getScreenH() + EdgeOverhang);

        m_texture = CaptureBG.Instance.CaptureGrayTexture(CameraManager.Instance.GetWorldCamera());
        Child<TextureWidget>("Node/grayTexture").Texture = m_texture;
    }

    protected override void OnUpdate()
    {
        Follow(m_bossnameLb, m_bossnameform, NameLift);
        Follow(m_bosscontentLb, m_bosscomeform, Vector3.Zero);
        if (m_dangerform != null)
            m_dangerwd.Alpha = m_dangerform.Alpha;
    }

    protected override void _OnDestroy()
    {
        if (m_effectkey != 0)
            UIParticleEffectManager.Instance.removeFXByKey(m_effectkey);
        // The picture was captured for this window alone, so it is destroyed with it.
        if (m_texture != null)
            m_texture.Destroy();
        base._OnDestroy();
    }

    private static void Follow(Label label, Widget? leader, Vector3 offset)
    {
        if (leader != null)
            (label.Node.LocalPosition, label.Node.LocalScale, label.Alpha) = (leader.Node.LocalPosition + offset, leader.Node.LocalScale, leader.Alpha);
    }
}
