namespace Module;

/// <summary>How the host's ended party went: its likes as a number, as five stars that fill, and as a verdict.</summary>
public class PartyResultWnd : BaseWnd
{
    private const int StarSpacing = 32;

    private Label m_likenumLb;
    private Label m_evaluationLb;
    private SceneObject m_resultstarNode;
    private SceneObject m_starTemplate;
    private readonly List<SceneObject> m_resultStars = [];
    private party_result_s2c? m_resultdata;

    public override void InitData(object[] list)
    {
        m_resultdata = list.FirstOrDefault() as party_result_s2c;
        base.InitData(list);
    }

    public override void init()
    {
        var info = Child("info");
        m_resultstarNode = info.Child("resultstar");
        m_starTemplate = m_resultstarNode.Hide("starbgsp");
        m_likenumLb = info.Child<Label>("like/likenumLb");
        m_evaluationLb = info.Child<Label>("evaluationLb");
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("PARTY_RESULT_TITLE_STR");
        SetLabel("info/resultstrLb", "PARTY_RESULT_LIKE_STR");
    }

    public override void initWnd()
    {
        var likes = m_resultdata?.add_score ?? 0;
        m_likenumLb.SetNumber(likes);
        ShowStars(likes);
        m_evaluationLb.Text = HtmlUtils.getUiColorText(
            TextOf("PARTY_RESULT_ENVALUSTION_STR", HtmlUtils.getUiColorText(EvaluationOf(likes), ColorDefine.UnFinishConditionHtmlColor)),
            ColorDefine.NORMAL_TITLE_HTML);
    }

    /// <summary>Each star fills over its own share of likes; a second result replaces the stars of the first.</summary>
    private void ShowStars(int likes)
    {
        foreach (var star in m_resultStars)
            star.Destroy();
        m_resultStars.Clear();

        float perStar = party_com_proto.Instance.Get(PartyDefine.PARTY_COMMON_STAR_TO_LIKENUM).value;
        for (var j = 0; j < PartyDefine.PARTY_MAX_STAR; j++)
        {
            var star = m_resultstarNode.AddChild(m_starTemplate);
            star.Active = true;
            star.Child<ProgressBar>("starsp").Value = Math.Clamp(likes / perStar - j, 0, 1);
            star.LocalPosition = new Vector3(StarSpacing * j, 0, 0);
            m_resultStars.Add(star);
        }
    }

    /// <summary>The last row whose range holds the likes gives the verdict.</summary>
    private static string EvaluationOf(int likes)
    {
        var text = "";
        party_score_proto.Instance.ListItem(row =>
        {
            if (likes >= row.score_star[0] && (row.score_star[1] == -1 || likes <= row.score_star[1]))
                text = TextOf(row.name);
        });
        return text;
    }
}
