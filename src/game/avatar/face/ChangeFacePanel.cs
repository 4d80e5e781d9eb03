/*
 * Lets the player edit a face through six tabs, one for presets and five for its parts, all
 * working on the same editing record. Choosing a tab leads to UpdateChangePanel, which shows the
 * tab's page and makes its panel if it has none yet. A preset changes many values at once, so its
 * panel calls back into UpdateData, which hands the record again to the panels made so far. The
 * callback and IsCreatingRole are copied into a part's panel when it is made, so set both before
 * SetPlayerData.
 */
namespace Module;

/// <summary>The face editor's six tabs, in role creation and in the wardrobe. A tab's panel is made at its first visit.</summary>
public class ChangeFacePanel : TabbedPanel
{
    /// <summary>
    /// Must keep the order of the Tab enum, because m_currentTab stands for a position in both: 2
    /// is the eyebrow node here and Tab.Eyebrow in the switch.
    /// </summary>
    private static readonly (string Node, string Text, string Icon)[] Tabs =
    [
        ("preset", "CHANGE_FACE_TAB_PRESET", "yeqian_yushe_nielian"),
        ("hair", "CHANGE_FACE_TAB_HAIR", "yeqian_faxing"),
        ("eyebrow", "CHANGE_FACE_TAB_EYEBROW", "yeqian_meimao"),
        ("eye", "CHANGE_FACE_TAB_EYE", "yeqian_yanjing"),
        ("nose", "CHANGE_FACE_TAB_NOSE", "yeqian_bizi"),
        ("mouth", "CHANGE_FACE_TAB_MOUSE", "yeqian_zuiba"),
    ];

    /// <summary>Hears of each shape that is picked, by kind and id. Set it before the first data.</summary>
    public Action<byte, int>? OnChooseVideoUnLock;

    /// <summary>
    /// Null until the tab is first visited, which is how UpdateChangePanel knows that the panel
    /// still has to be made.
    /// </summary>
    private ChangeFacePreSetPanel? m_presetPanel;
    private FacePartPanel? m_hairPanel, m_eyebrowPanel, m_eyePanel, m_nosePanel, m_mouthPanel;
    /// <summary>
    /// Handed to the part panels beside the editing record; their shape grids return to its shape
    /// when a try-on ends.
    /// </summary>
    private BaseData m_playerdata;
    private BaseData m_playereditordata;

    private enum Tab { Preset, Hair, Eyebrow, Eye, Nose, Mouth }

    /// <summary>Leaves out the shapes that adverts unlock.</summary>
    public bool IsCreatingRole { get; set; }

    public void SetPlayerData(BaseData playerdata, BaseData playereditordata)
    {
        // Both records are stored before the tab is chosen, because a panel made for that tab
        // takes them from the fields.
        m_playerdata = playerdata;
        UpdataPlayerData(playereditordata);
        setChooseTab((int)Tab.Preset);
    }

    /// <summary>
    /// Swaps only the editing record; the other record and the open tab stay as they are.
    /// </summary>
    public void UpdataPlayerData(BaseData playereditordata)
    {
        m_playereditordata = playereditordata;
        ResetData();
    }

    public void OnPreSetChange() => UpdateData();

    public void ResetData() => UpdateData();

    public void UpdateData()
    {
        // A panel that is not made yet can be skipped, since it gets the current record when it is
        // made.
        if (m_presetPanel != null)
            m_presetPanel.UpdataPlayerData(m_playereditordata);
        foreach (var panel in new[] { m_hairPanel, m_eyebrowPanel, m_eyePanel, m_nosePanel, m_mouthPanel })
        {
            if (panel != null)
                panel.UpdatePlayerData(m_playereditordata);
        }
    }

    protected override OskIconTab init() => DressUpTabs.Column(Child("tabnode"), Tabs.Select(tab => (tab.Text, tab.Icon)), onSelectTab);

    protected override void UpdateChangePanel()
    {
        var page = ShowPage(Tabs.Select(tab => tab.Node));
        switch ((Tab)m_currentTab)
        {
            case Tab.Preset:
                if (m_presetPanel == null)
                    m_presetPanel = AddPresets(page);
                break;
            case Tab.Hair:
                if (m_hairPanel == null)
                    m_hairPanel = AddPart<ChangeFaceHairPanel>(page);
                break;
            case Tab.Eyebrow:
                if (m_eyebrowPanel == null)
                    m_eyebrowPanel = AddPart<ChangeFaceEyeBlowPanel>(page);
                break;
            case Tab.Eye:
                if (m_eyePanel == null)
                    m_eyePanel = AddPart<ChangeFaceEyePanel>(page);
                break;
            case Tab.Nose:
                if (m_nosePanel == null)
                    m_nosePanel = AddPart<ChangeFaceNosePanel>(page);
                break;
            case Tab.Mouth:
                if (m_mouthPanel == null)
                    m_mouthPanel = AddPart<ChangeFaceMouthPanel>(page);
                break;
        }
    }

    private ChangeFacePreSetPanel AddPresets(SceneObject page)
    {
        var panel = page.Add<ChangeFacePreSetPanel>();
        panel.OnPreSetChange = OnPreSetChange;
        panel.SetPlayerData(m_playereditordata);
        return panel;
    }

    private T AddPart<T>(SceneObject page) where T : FacePartPanel, new()
    {
        var panel = page.Add<T>();
        // Set before the data, because filling the first tab passes the callback on to the grid of
        // shapes.
        panel.OnChooseVideoUnLock = OnChooseVideoUnLock;
        panel.SetPlayerData(m_playerdata, m_playereditordata, IsCreatingRole);
        return panel;
    }
}
