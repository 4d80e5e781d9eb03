/// <summary>Finds the parts of a small window's frame.</summary>
public class BaseSmallWnd : OskBehaviour
{
    public Sprite p_bgSp;
    public SceneObject p_showform;
    public Label p_titleLb;
    public Button p_closeBtn;

    private bool m_init;

    /// <summary>
    /// Searches only the first time, whereas _init searches at each call.
    /// </summary>
    public void Init()
    {
        if (!m_init)
            _init();
    }

    public void _init()
    {
        p_bgSp = Child<Sprite>("disp");
        // Found before the title and the close button, which are looked up below it.
        p_showform = Child("shownode");
        p_titleLb = p_showform.Child<Label>("titleLb");
        p_closeBtn = p_showform.Child<Button>("closeBtn");
        m_init = true;
    }
}
