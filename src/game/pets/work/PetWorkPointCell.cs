/*
 * Draws one work point and decides what a tap on it does, both from the same PetWorkPointVo.
 * InitWorkingState is the hub: it clears the old effect, then shows the point as closed, empty,
 * working or finished. updateUI and OnUpdateWorkPoint fetch the record before calling it, and
 * InitLeftTime calls it when the countdown reaches 0. Depending on the same four states, a tap
 * leads to a tip, the prepare window, the speed-up dialog or the reward dialog.
 */
using System.Globalization;

namespace Module;

/// <summary>One work point on the map: closed, free for a team, at work with its time left, or back with its reward.</summary>
public class PetWorkPointCell : QeCell<pet_work_point_protoItem>
{
    private const string LockedBg = "chongwudagong-weikaiqi";
    private const string LockedBottomBg = "chongwudagong-yeqian4";
    private const int EffectOrderAdd = 2;

    /// <summary>
    /// Null means that the point isn't open, which InitWorkingState and onClickBg both treat as
    /// closed.
    /// </summary>
    private PetWorkPointVo? m_workpointdata;
    private float m_goingtime;
    /// <summary>
    /// Key of the one effect this cell shows, needed to remove it again; 0 means none.
    /// </summary>
    private int m_effectkey;

    private Sprite m_bgSp;
    private Sprite m_petSp;
    private SceneObject m_emptyNode;
    private Sprite m_rewardItemSp;
    private SceneObject m_emptyEffect;
    private SceneObject m_lockNode;
    private Sprite m_bottomBgSp;
    private Label m_nameLb;
    private SceneObject m_goingNode;
    private SceneObject m_goingEffect;
    private Label m_lefttimeLb;
    private SceneObject m_finishNode;
    private SceneObject m_finishEffect;

    private static PetWorkManager Work => Global.petworkMgr;

    private int PointId => int.Parse(Data.id, CultureInfo.InvariantCulture);

    public override object? GetDataId() => Data == null ? null : PointId;

    public override void updateUI()
    {
        m_workpointdata = Work.GetPetWorkPoint(PointId);
        m_nameLb.SetText(Data.name);
        InitWorkingState();
    }

    public void OnUpdateWorkPoint()
    {
        // Fetched again because a closed point has no record until the server adds one, so an
        // earlier null has to be replaced.
        m_workpointdata = Work.GetPetWorkPoint(PointId);
        InitWorkingState();
    }

    public void OnUpdateWorkPointLeftTime() => InitLeftTime();

    protected override void init()
    {
        m_bgSp = BindClick("bgsp", onClickBg).Get<Sprite>()!;
        m_petSp = Child<Sprite>("bgsp/petsp");
        m_emptyNode = Child("bgsp/emptysp");
        m_rewardItemSp = m_emptyNode.Child<Sprite>("reward/pivot/bgsp/itemsp");
        m_emptyEffect = m_emptyNode.Child("effect");
        m_lockNode = Child("bgsp/locknode");
        // The name plate under a point takes a press as well, since that is where a player reads which point it is.
        m_bottomBgSp = BindClick("bottombgsp", onClickBg).Get<Sprite>()!;
        m_nameLb = Child<Label>("nameLb");
        m_goingNode = Child("goingnode");
        m_goingEffect = m_goingNode.Child("effect");
        m_lefttimeLb = m_goingNode.Child<Label>("lefttimeLb");
        m_finishNode = Child("finishnode");
        m_finishEffect = m_finishNode.Child("effect");
        m_finishNode.SetText("finishtipLb", "PET_WORK_FIN_STR");
        m_goingNode.SetText("goingtipLb", "PET_WORK_WORKING_STR");
        m_goingNode.Child("speedBtn").OnClick(onClickSpeed);
    }

    private void InitWorkingState()
    {
        // Must come before any AddEffect below: m_effectkey holds a single key, and overwriting it
        // would leave the earlier effect with nothing to remove it by.
        RemoveEffect();
        if (m_workpointdata == null)
        {
            m_goingNode.Active = m_finishNode.Active = m_emptyNode.Active = m_petSp.Node.Active = false;
            m_lockNode.Active = m_nameLb.Node.Active = true;
            (m_bgSp.Image, m_bottomBgSp.Image) = (LockedBg, LockedBottomBg);
            return;
        }

        m_lockNode.Active = false;
        var quality = m_workpointdata.Quality();
        // Without a quality row the backgrounds keep their previous images, and AddEffect below
        // receives null and adds nothing.
        if (quality != null)
            (m_bgSp.Image, m_bottomBgSp.Image) = (quality.bg_icon, quality.bottom_bg_icon);

        if (!m_workpointdata.GetHadWorking())
        {
            m_goingNode.Active = m_finishNode.Active = m_petSp.Node.Active = false;
            m_emptyNode.Active = m_nameLb.Node.Active = true;
            m_rewardItemSp.Image = ItemUtil.getIconPath(GetRewardShowItem());
            AddEffect(quality?.empty_effect, m_emptyEffect);
            return;
        }

        // Read once, so that the nodes and the effect agree even if the last second passes in
        // between.
        var finished = m_workpointdata.GetIsFinished();
        m_emptyNode.Active = m_nameLb.Node.Active = false;
        ShowWorkingPet();
        m_finishNode.Active = finished;
        m_goingNode.Active = !finished;
        AddEffect(finished ? quality?.finish_effect : quality?.going_effect, finished ? m_finishEffect : m_goingEffect);
        if (!finished)
            InitLeftTime();
    }

    private void ShowWorkingPet()
    {
        // The icon is hidden when the team's first pet isn't found or when its kind has no row.
        var kind = m_workpointdata?.GetWorkingShowData() is { } pet
            ? pet_proto.Instance.Find(pet.getValueInt32(AttrKeyDefine.ATTR_PROTOID))
            : null;
        m_petSp.Node.Active = kind != null;
        if (kind != null)
            PetUtil.SetPetIconSp(m_petSp, kind.modelId);
    }

    /// <summary>The first reward that is an item, since resources all look alike; the first of all if none is.</summary>
    private int GetRewardShowItem()
    {
        // Reward rows are keyed by point id and quality: point 3 at quality 2 looks up "3_2".
        var key = string.Create(CultureInfo.InvariantCulture, $"{Data.id}_{m_workpointdata!.p_quailty}");
        var rewards = pet_work_reward_proto.Instance.Find(key)?.base_rewards ?? [];
        foreach (var reward in rewards)
        {
            if (!ItemUtil.getIsResProto(reward.list[0]))
                return reward.list[0];
        }

        // Reached when the list is empty, which gives 0, or when it holds nothing but resources.
        return rewards.Count > 0 ? rewards[0].list[0] : 0;
    }

    private void InitLeftTime()
    {
        if (m_workpointdata == null)
            return;

        var left = m_workpointdata.GetLeftTime();
        // At 0 the whole cell is redrawn. This doesn't loop, because a team with 0 left counts as
        // finished, and InitWorkingState calls InitLeftTime only for an unfinished one.
        if (left == 0)
            InitWorkingState();
        else
            m_lefttimeLb.Text = ServerDataTimeManager.Instance.getHaveDayInfoTime(left);
    }

    private void AddEffect(string? fxName, SceneObject parent)
    {
        if (string.IsNullOrEmpty(fxName))
            return;

        m_effectkey = UIParticleEffectManager.Instance.addUIParticleFX(
            WndNameDefine.PETWORK_POINT_WND, "", fxName, parent, 0, 0, 0, 0, true, null, m_bgSp, EffectOrderAdd, false, 1, false, false);
    }

    private void RemoveEffect()
    {
        if (m_effectkey == 0)
            return;

        UIParticleEffectManager.Instance.removeFXByKey(m_effectkey);
        m_effectkey = 0;
    }

    private void onClickBg()
    {
        // The order matters: a closed point has no record to ask, and GetIsFinished is false for
        // an idle point as well as a working one, so idleness is ruled out first.
        if (m_workpointdata == null)
            ShowTip("PET_WORK_POINT_UNOPEN_TIP");
        else if (!m_workpointdata.GetHadWorking())
            Global.popWndMgr.open(WndNameDefine.PETWORK_PREPARE_WND, m_workpointdata);
        else if (m_workpointdata.GetIsFinished())
            DoFinGetReward();
        else
            DoSpeedUp();
    }

    private void onClickSpeed() => DoSpeedUp();

    private void DoSpeedUp()
    {
        // Copied so that the button callback, which runs later, acts on the point the dialog was
        // opened for even if Data has changed by then.
        var pointid = PointId;
        // The table value is in seconds and the text takes whole minutes, so 1800 becomes 30.
        var seconds = pet_work_com_proto.Instance.Get(PetWorkDefine.PET_WORK_POINT_VIDEO_SPEEDUP_TIME_KEY).value[0];
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("PET_WORK_POINT_SPEEDUP_TIP", seconds / 60),
            btnLeftstr = TextOf("PET_WORK_VIDEO_BTN"),
            btnLeftFunc = _ => AdUtil.DoShowAd(new AdOpenData(AdOpenType.WORK_POINT_SPEEDUP, pointid)),
        });
    }

    private void DoFinGetReward()
    {
        var pointid = PointId;
        // The left button goes through an advert and sends no request from here, while the right
        // one asks the server for the plain reward at once.
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = TextOf("PET_WORK_POINT_DOUBLE_TIP"),
            btnLeftstr = TextOf("PET_WORK_DOUBLE_BTN"),
            btnRightstr = TextOf("PET_WORK_COLLECT_BTN"),
            btnLeftFunc = _ => AdUtil.DoShowAd(new AdOpenData(AdOpenType.WORK_POINT_DOUBLE, pointid)),
            btnRightFunc = _ => Work.send_pet_work_get_work_reward_c2s(pointid, PetWorkDefine.PET_WORK_VIDEO_REWARD_NODMAL),
        });
    }

    protected override void OnUpdate()
    {
        // Time accumulates only while a team is on the point, and the countdown is refreshed when
        // the sum reaches 1.
        if (m_workpointdata?.GetHadWorking() != true || (m_goingtime += Clock.Delta) < 1)
            return;

        m_goingtime = 0;
        InitLeftTime();
    }

    protected override void _OnDestroy()
    {
        // The effect was created through UIParticleEffectManager, so it is removed there by its
        // key before the base clean-up runs.
        RemoveEffect();
        base._OnDestroy();
    }
}
