/*
 * Shows one music entry and reports clicks on it. SetData finds the nodes on its first call, then
 * fills in the name and the highlight. The cell doesn't keep whether it is chosen: it asks
 * p_GetIsChoosed at each redraw, and a click only calls p_choosecallFunc, so UpdateIsChoosed must
 * be called for the look to follow a new choice.
 */
using System.Globalization;

namespace Module;

/// <summary>A tune of the music window, lit up while it is the one chosen.</summary>
public class SoundPlayerCell : QeBaseCell
{
    private const string ChosenLook = "jiugongge-bofangqi-bg", NormalLook = "jiugongge_haoyou_diban";

    private Sprite m_chooseBtn;
    private Label m_nameLb;
    private SceneObject m_chooseTag;
    private bool is_init;
    private bool is_havedata;
    private music_player_protoItem? m_data;

    public Action<music_player_protoItem>? p_choosecallFunc;
    public Func<int, bool>? p_GetIsChoosed;

    public override void SetData(object? data)
    {
        // Runs once, before anything is drawn, so a cell given new data doesn't bind its click
        // handler again.
        if (!is_init)
            _init();
        m_data = data as music_player_protoItem;
        is_havedata = true;
        if (is_init && m_data != null)
            InitUI();
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.id;

    private void _init()
    {
        m_chooseBtn = Child<Sprite>("choosesp");
        m_chooseBtn.Node.GetOrAdd<QeDragScrollView>();
        m_nameLb = Child<Label>("nameLb");
        m_chooseTag = Child("chooseTagSp");
        m_chooseBtn.Node.OnClick(OnClickCell);
        is_init = true;
    }

    private void InitUI()
    {
        m_nameLb.SetText(m_data!.name);
        InitChoosed();
    }

    private void InitChoosed()
    {
        if (m_data == null || !is_havedata)
            return;

        // With no p_GetIsChoosed set the call yields null, which is not equal to true, so the cell
        // shows as not chosen.
        var chosen = p_GetIsChoosed?.Invoke(int.Parse(m_data.id, CultureInfo.InvariantCulture)) == true;
        m_chooseBtn.Image = chosen ? ChosenLook : NormalLook;
        m_chooseTag.Active = chosen;
    }

    public void UpdateIsChoosed() => InitChoosed();

    public void OnClickCell() => OnChooseCell();

    private void OnChooseCell()
    {
        if (m_data != null)
            p_choosecallFunc?.Invoke(m_data);
    }
}
