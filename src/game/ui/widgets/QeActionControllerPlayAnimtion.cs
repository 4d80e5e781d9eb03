/// <summary>An animation player for objects whose states carry action events.</summary>
public class QeActionControllerPlayAnimtion : QePlayAnimtion
{
    private ActionController? m_actionController;

    public ActionController FatchActionController()
    {
        // Makes sure m_animator has been looked up. When _init is the caller, SetUp has already
        // set its flag and returns at once, so the two do not recurse.
        SetUp();
        if (m_actionController == null)
        {
            m_actionController = Node.Add<ActionController>();
            m_actionController.init(m_animator);
        }

        return m_actionController;
    }

    protected override void _init()
    {
        // Comes first, because it finds the animator that the controller is given.
        base._init();
        var controller = FatchActionController();
        controller.initEventProc(null, null, Node);
        controller.SetUpdateModel(AnimatorUpdateMode.UnscaledTime);
    }
}
