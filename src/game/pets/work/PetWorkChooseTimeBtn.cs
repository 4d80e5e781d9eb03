namespace Module;

/// <summary>One of the lengths of time that a team may be sent for.</summary>
public class PetWorkChooseTimeBtn : OskBehaviour
{
    private const string ChosenSprite = "yeqian1";
    private const string PlainSprite = "yeqian";

    public Action<int>? p_chooseFunc;

    private int m_time;
    private Sprite m_btnSp;
    private Label m_tagLb;
    private bool is_init;

    public void SetData(int time)
    {
        m_time = time;
        if (!is_init)
        {
            is_init = true;
            m_btnSp = Node.Child("chooseBtn").OnClick(() => p_chooseFunc?.Invoke(m_time)).Get<Sprite>()!;
            m_tagLb = Child<Label>("chooseBtn/tagLb");
        }

        m_tagLb.SetText("PET_WORK_TIME_CHOOSE_STR", time);
    }

    public int GetData() => m_time;

    // The chosen tab is the dark one, so its text turns light.
    public void SetIsChoosed(bool choosed)
    {
        m_btnSp.Image = choosed ? ChosenSprite : PlainSprite;
        m_tagLb.Color = choosed ? ColorDefine.TAB_CHOOSE : ColorDefine.TAB_UNCHOOSE;
    }
}
