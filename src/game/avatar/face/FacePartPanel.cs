/*
 * Edits one part of the face on up to three kinds of page: sliders, shapes and colours. A concrete
 * panel passes its pages to the constructor, and their order is the order of the tabs. Choosing a
 * tab leads to ShowCurrentPage, which shows the page's node, remembers it and runs the page's Fill
 * step. Fill makes the panel at the first visit and hands it the current records every time, so
 * UpdatePlayerData can refresh the visited pages by running it again.
 */
namespace Module;

/// <summary>The editor of one part of the face, with a row of tabs for its position, shape and colour.</summary>
public abstract class FacePartPanel(params FacePartPanel.Page[] pages) : TabbedPanel
{
    public Action<byte, int>? OnChooseVideoUnLock;

    /// <summary>
    /// The nodes of the pages shown so far. Pages that were never opened are missing, so an update
    /// does not make their panels early.
    /// </summary>
    private readonly Dictionary<Page, SceneObject> m_visitedPages = [];
    /// <summary>
    /// One field for each kind of page, so a part can have only one page of a kind; a second one
    /// would get the first one's panel.
    /// </summary>
    private FacePosPanel? m_pospanel;
    private FaceShapePanel? m_shapepanel;
    private FaceChoicePanel? m_colorpanel;
    private BaseData m_playerdata;
    private BaseData m_playereditordata;
    private bool m_iscreaterole;

    /// <summary>A tab: its caption, its node, and the step that hands the data to the panel there.</summary>
    public sealed record Page(string Text, string Node, Action<FacePartPanel, SceneObject> Fill);

    /// <summary>
    /// With a single record, edits go straight into it, and shapes that need adverts are listed
    /// too.
    /// </summary>
    public void SetPlayerData(BaseData playerdata) => SetPlayerData(playerdata, playerdata, false);

    public void SetPlayerData(BaseData playerdata, BaseData playereditordata, bool iscreaterole)
    {
        (m_playerdata, m_playereditordata, m_iscreaterole) = (playerdata, playereditordata, iscreaterole);
        // Comes after the fields are set, because filling the first page reads them.
        setChooseTab(0);
    }

    /// <summary>The working copy was replaced, or changed from outside.</summary>
    public void UpdatePlayerData(BaseData playerdata)
    {
        m_playereditordata = playerdata;

        // Hidden tabs too: a grid of shapes acts on its choice when a try-on ends.
        foreach (var (page, node) in m_visitedPages)
            page.Fill(this, node);
    }

    /// <summary>
    /// Pages are created in the arguments of the base constructor, where no instance can be used
    /// yet. That is why the step is static and gets its part as a parameter.
    /// </summary>
    protected static Page Sliders<T>() where T : FacePosPanel, new() => new("CHANGE_FACE_TAB_POS", "posnode", (part, node) =>
    {
        if (part.m_pospanel == null)
            part.m_pospanel = node.Add<T>();
        part.m_pospanel.SetPlayerData(part.m_playereditordata);
    });

    protected static Page Colors<T>(string text) where T : FaceChoicePanel, new() => new(text, "colornode", (part, node) =>
    {
        if (part.m_colorpanel == null)
            part.m_colorpanel = node.Add<T>();
        part.m_colorpanel.SetPlayerData(part.m_playereditordata);
    });

    protected static Page Shapes<T>(string text) where T : FaceShapePanel, new() => new(text, "shapenode", (part, node) =>
    {
        if (part.m_shapepanel == null)
            part.m_shapepanel = node.Add<T>();
        // The flag and the callback go in before the data, because SetPlayerData builds the list
        // at once and the flag decides which shapes are in it.
        var panel = part.m_shapepanel;
        (panel.p_iscreaterole, panel.OnChooseVideoUnLock) = (part.m_iscreaterole, part.OnChooseVideoUnLock);
        panel.SetPlayerData(part.m_playerdata, part.m_playereditordata);
    });

    protected override OskIconTab init() => DressUpTabs.Row(Child("tabnode"), pages.Select(page => page.Text), onSelectTab);

    protected void ShowCurrentPage()
    {
        var current = pages[m_currentTab];
        // Stored before Fill runs, and overwritten on later visits, so each page has one entry.
        m_visitedPages[current] = ShowPage(pages.Select(page => page.Node));
        current.Fill(this, m_visitedPages[current]);
    }
}

public class ChangeFaceHairPanel() : FacePartPanel(
    Shapes<ChangeFaceHairShapePanel>("CHANGE_FACE_HAIR_TAB_0"),
    Colors<ChangeFaceHairColorPanel>("CHANGE_FACE_HAIR_TAB_1"))
{
    public void UpdateHairPanel() => ShowCurrentPage();

    protected override void UpdateChangePanel() => UpdateHairPanel();
}

public class ChangeFaceEyeBlowPanel() : FacePartPanel(
    Sliders<ChangeFaceEyeBlowPosPanel>(),
    Shapes<ChangeFaceEyeBlowShapePanel>("CHANGE_FACE_TAB_EYEBROW_SHAPE"),
    Colors<ChangeFaceEyeBlowColorPanel>("CHANGE_FACE_TAB_COLOR"))
{
    public void UpdateFaceEyePanel() => ShowCurrentPage();

    protected override void UpdateChangePanel() => UpdateFaceEyePanel();
}

public class ChangeFaceEyePanel() : FacePartPanel(
    Sliders<ChangeFaceEyePosPanel>(),
    Shapes<ChangeFaceEyeShapePanel>("CHANGE_FACE_TAB_EYE_SHAPE"))
{
    public void UpdateHairPanel() => ShowCurrentPage();

    protected override void UpdateChangePanel() => UpdateHairPanel();
}

public class ChangeFaceNosePanel() : FacePartPanel(Sliders<ChangeFaceNosePosPanel>())
{
    public void UpdateNosePanel() => ShowCurrentPage();

    protected override void UpdateChangePanel() => UpdateNosePanel();
}

public class ChangeFaceMouthPanel() : FacePartPanel(Sliders<ChangeFaceMouthPosPanel>())
{
    public void UpdateMouthPanel() => ShowCurrentPage();

    protected override void UpdateChangePanel() => UpdateMouthPanel();
}
