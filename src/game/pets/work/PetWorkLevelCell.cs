/*
 * Draws one row of the work level list and handles taps on its gift box. The labels come from the
 * row data, while the lock and the gift are read from Global.petworkMgr at each draw, so the cell
 * keeps no copy of the player's progress. updateUI redraws everything, and UpdateState redraws
 * just the parts that progress can change. A tap either asks the manager to claim the gift or
 * hands the row to OnClickGetReward.
 */
using System.Globalization;

namespace Module;

/// <summary>One work level in the list: locked or reached, and its gift to take or to look at.</summary>
public class PetWorkLevelCell : QeCell<pet_work_level_protoItem>
{
    private const string ClosedBox = "icon-baoxiang";
    private const string OpenedBox = "icon-baoxiang1";
    private static readonly Color LockedTint = Color.FromRgb(0xC8C8C8);

    /// <summary>Shows what a level's gift holds.</summary>
    public Action<pet_work_level_protoItem>? OnClickGetReward;

    private Sprite m_bgSp;
    private SceneObject m_indexNode;
    private Label m_indexLb;
    private Label m_nameLb;
    private SceneObject m_rewardNode;
    private Sprite m_boxBtn;
    private SceneObject m_cangetTip;
    private SceneObject m_lockNode;

    private static PetWorkManager Work => Global.petworkMgr;

    private int Level => int.Parse(Data.id, CultureInfo.InvariantCulture);

    /// <summary>
    /// The id is the parsed number, not the row's text, because PetWorkLevelWnd looks cells up by
    /// an int.
    /// </summary>
    public override object? GetDataId() => Data == null ? null : Level;

    public override void updateUI() => _initCell();

    public void UpdateState()
    {
        InitLockState();
        InitRewardState();
    }

    protected override void init()
    {
        m_bgSp = Child<Sprite>("bgsp");
        m_indexNode = Child("index");
        m_indexLb = m_indexNode.Child<Label>("indexLb");
        m_nameLb = Child<Label>("nameLb");
        m_rewardNode = Child("reward");
        m_boxBtn = m_rewardNode.Child("boxsp").Get<Sprite>()!;
        BindCellClick("reward/boxsp", onClickReward);
        m_cangetTip = m_rewardNode.Child("boxsp/tipsp");
        m_lockNode = Child("locknode");
    }

    private void _initCell()
    {
        m_indexLb.Text = Data.id;
        m_nameLb.SetText(Data.unlock_tip);
        InitLockState();
        InitRewardState();
    }

    private void InitLockState()
    {
        // A level equal to the current one counts as reached: at level 3, row 3 is open and row 4
        // is locked.
        var locked = Work.GetCurLevel() < Level;
        m_bgSp.Color = locked ? LockedTint : Color.White;
        m_lockNode.Active = locked;
    }

    private void InitRewardState()
    {
        m_rewardNode.Active = Data.rewards.Count > 0;
        if (!m_rewardNode.Active)
            return;

        var taken = Work.GetIsRecvLevel(Level);
        m_boxBtn.Image = taken ? OpenedBox : ClosedBox;
        m_cangetTip.Active = !taken && Work.GetIsCanRecvAndNotRecvLevel(Level);
    }

    private void onClickReward()
    {
        // Asked again at the tap instead of relying on the drawn tip, so the choice follows the
        // manager's present records.
        if (Work.GetIsCanRecvAndNotRecvLevel(Level))
            Work.send_pet_work_get_level_reward_c2s(Level);
        else
            OnClickGetReward?.Invoke(Data);
    }
}
