/*
 * Plays the wordless steps of a story and shows its backgrounds, small pictures and 3D scenes.
 * Background changes, titles and blinks go through Animate, which hides the text boxes, blocks
 * clicks and calls GoOn at the end; a plain pause does the same with a timer. GoOn allows clicks
 * again and asks for the next row. The background widget is shared by ShowBgPic, which loads
 * pictures into it, and ShowScene, which gives it a render texture.
 */
namespace Module;

// Pictures, and the rows that nobody speaks: a change of background, a title, a pause or a blink. Clicks wait for them.
public partial class ScenarioTalkWnd
{
    private const string Black = "2", BlackPicture = "black_bg";
    /// <summary>
    /// Counted from the start of the animation or pause; the first and last must fall while the
    /// curtain or the eyes are shut, or the swap of pictures would be seen.
    /// </summary>
    private const float CurtainClosedSeconds = 1, PauseSeconds = 1.1f, EyesClosedSeconds = 1.14f;

    private TextureWidget m_bgtexture;
    private SelfLoadTexTure m_PicTexLoad;
    private Label m_TitleLb;
    private Sprite m_contentSp;
    private SceneObject m_TitleGo, m_EyeNodeGo;
    private QePlayAnimtion m_TalkAnimation;
    /// <summary>
    /// Set only by a real name: after "forest", "2" and then "1", the forest is back. While nothing
    /// has been named, "1" shows no background.
    /// </summary>
    private string? m_lastbgpic;
    private BaseScene? m_3DChangeScene;
    private RenderTexture? m_rdTxture;

    public enum TalkEffectType
    {
        OpenEye = 1,
        CloseEye = 2,
    }

    /// <summary>Shows a background by name; "0" is none, "1" the last one named and "2" black.</summary>
    public void ShowBgPic(string? bgname)
    {
        var picture = bgname switch
        {
            null or "" or "0" => null,
            Unchanged => m_lastbgpic,
            Black => BlackPicture,
            _ => m_lastbgpic = bgname,
        };

        // Emptied first, because the new picture loads asynchronously and the old one would
        // otherwise stay visible until then.
        m_bgtexture.Texture = null;
        m_bgtexture.Node.Active = picture != null;
        if (picture != null)
            m_PicTexLoad.LoadTeatureMat(PathManager.Instance.getTalkBgMat(picture), null, AssetType.NORMAL_ASSET_ASYNC);
    }

    protected override void _OnDestroy()
    {
        // The scene goes before the render texture is given back, which happens only if one was
        // borrowed.
        DropScene();
        if (m_rdTxture != null)
            m_rdTxture.Return();
        base._OnDestroy();
    }

    private void InitStage()
    {
        m_bgtexture = m_nodeform.Hide("bgTexture").Get<TextureWidget>()!;
        m_PicTexLoad = m_bgtexture.Node.Add<SelfLoadTexTure>();
        m_contentSp = m_nodeform.Hide("minipic").Get<Sprite>()!;
        m_TitleGo = m_nodeform.Hide("TitleNode");
        m_TitleLb = m_TitleGo.Child<Label>("Label");
        m_EyeNodeGo = m_nodeform.Child("EyeNode");
        m_TalkAnimation = m_nodeform.Add<QePlayAnimtion>();
    }

    private void ShowMiniPicture(string name)
    {
        m_contentSp.Node.Active = !StoryText.IsNone(name);
        // Unchanged shows the node again with the image it already has.
        if (m_contentSp.Node.Active && name != Unchanged)
            m_contentSp.Image = name;
    }

    private void ChangeBackground(string name)
    {
        // Timer and animation start together, so the picture changes one second into the curtain's
        // movement.
        DelayCall(CurtainClosedSeconds, () => ShowBgPic(name));
        Animate("ScenarioTalkWnd_change", m_nodeform.Find("curtain"));
    }

    private void ShowTitle(string key)
    {
        m_TitleLb.Text = StoryText.Of(key);
        Animate("TitleNode", m_TitleGo);
    }

    private void Pause(string effect)
    {
        m_conGo.Active = m_mindGo.Active = false;
        if (effect.Length > 0)
        {
            // Text that is not a number becomes 0, which plays nothing and leaves the collider as
            // it was.
            PlayTalkEffect(int.TryParse(effect, out var id) ? id : 0);
            return;
        }

        // Only the timed pause blocks clicks here, as the eye effects do so in Animate.
        m_collider.Active = false;
        DelayCall(PauseSeconds, GoOn);
    }

    private void PlayTalkEffect(int effectid)
    {
        if (effectid == (int)TalkEffectType.OpenEye)
        {
            Animate("EyeNode", m_EyeNodeGo);
        }
        else if (effectid == (int)TalkEffectType.CloseEye)
        {
            // Black is put behind the closed lids, so it is what remains when the eye node is
            // hidden again.
            DelayCall(EyesClosedSeconds, () => ShowBgPic(Black));
            Animate("EyeNode_biyan", m_EyeNodeGo);
        }
    }

    private void Animate(string state, SceneObject? shownMeanwhile)
    {
        // With the collider off, a click cannot move the story on while the animation runs; GoOn
        // would then advance it a second time.
        m_conGo.Active = m_mindGo.Active = m_collider.Active = false;
        if (shownMeanwhile != null)
            shownMeanwhile.Active = true;
        m_TalkAnimation.Play(state, canReset: true, endenable: false, finCall: () =>
        {
            if (shownMeanwhile != null)
                shownMeanwhile.Active = false;
            GoOn();
        });
    }

    private void GoOn()
    {
        // Switched on before the next row is asked for, because that row may be another pause or
        // animation that switches it off again.
        m_collider.Active = true;
        onShowNextTalk();
    }

    private void ShowScene(int sceneId)
    {
        var (width, height) = UIUtils.GetRenderTextureSize(m_bgtexture.Width, m_bgtexture.Height);
        m_bgtexture.Node.Active = true;
        // Borrowed once and used again for later scenes, so a single Return in _OnDestroy is
        // enough.
        if (m_rdTxture == null)
            m_rdTxture = RenderTexture.Borrow(width, height);
        m_bgtexture.Texture = m_rdTxture;
        // The scene before is taken down before the new one is made, so only one is held at a
        // time.
        DropScene();
        m_3DChangeScene = new BaseScene(sceneId);
        m_3DChangeScene.showScene(null, null, newloadscene: true, autoRelease: false);
    }

    private void DropScene()
    {
        // Does nothing when no scene is held, so it may be called at any time.
        m_3DChangeScene?.popRender();
        m_3DChangeScene?.Destroy();
        m_3DChangeScene = null;
    }
}
