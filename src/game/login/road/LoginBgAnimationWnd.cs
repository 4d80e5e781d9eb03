namespace Module;

/// <summary>The backdrop and logo behind the login windows; its appearance starts the channel's login.</summary>
public class LoginBgAnimationWnd : BaseWnd
{
    private const float m_defaultheight = 750;
    private const string Left = "leftmiddle";
    private const string Right = "rightmiddle";

    /// <summary>The key of a particle effect that a script has given the window; 0 for none.</summary>
    public int m_autoButtonFx;

    private TextureWidget m_bgtexture;
    private TextureWidget m_logotexture;
    private QePlayAnimtion m_leftAnim;
    private QePlayAnimtion m_rightAnim;
    private int m_lastdirection = 1;

    /// <summary>Plays the two side animations by turns, without end.</summary>
    public void ShowHeroTex()
    {
        var (player, state) = m_lastdirection == 1 ? (m_leftAnim, Left) : (m_rightAnim, Right);
        m_lastdirection = (m_lastdirection + 1) % 2;
        player.Play(state, ShowHeroTex);
    }

    /// <summary>Fits the particle effect to the backdrop.</summary>
    public void addEnd()
    {
        if (UIParticleEffectManager.Instance.getFXByKey(m_autoButtonFx)?.p_go is not { } effect)
            return;

        var scale = m_bgtexture.Height / m_defaultheight;
        BaseEffect.SetParticleScale(effect, scale, scaleWithObj: false, particlescale: 1);
        effect.LocalScale = new Vector3(scale);
    }

    protected override void _Awake()
    {
        base._Awake();
        m_bgtexture = Child<TextureWidget>("bgCon/Texture");
        UIUtils.SetFullScreenTexture(m_bgtexture);
        m_logotexture = Child<TextureWidget>("logotexture");
        m_leftAnim = Child(Left).Add<QePlayAnimtion>();
        m_rightAnim = Child(Right).Add<QePlayAnimtion>();
    }

    protected override void _Start()
    {
        base._Start();
        UIUtils.setLogoTexture(m_logotexture);
        m_leftAnim.Node.Active = false;
        LoginManager.Instance.autoLogin();
    }

    protected override void _OnDestroy()
    {
        if (m_autoButtonFx != 0)
            UIParticleEffectManager.Instance.removeFXByKey(m_autoButtonFx);
        m_autoButtonFx = 0;
        base._OnDestroy();
    }
}
