/*
 * Decides which parts of the main screen are active, from a list of requested show types whose
 * last entry counts. Adding a type puts it at the end and removing takes it out;
 * upDataMainUIShowType then applies the new last entry, or NORMAL when the list is empty. It also
 * tells UICenterManager whether photo mode is on.
 */
using static MainUIDefine;
using static MainUIDefine.MainUIShowType;

namespace Module;

// Editors, fishing and photo mode each hide a part of the screen; the latest to ask decides.
public partial class MainUIWnd
{
    private readonly List<MainUIShowType> m_mainUIShowType = [];
    private MainUIShowType m_currenttype = NORMAL;

    public void AddMainUIShowType(MainUIShowType type)
    {
        if (m_isDestroy || IsOnTop(type))
            return;

        // Removing first keeps a type in the list once: adding A to [A, B] gives [B, A], and one
        // removal clears it.
        m_mainUIShowType.Remove(type);
        m_mainUIShowType.Add(type);
        upDataMainUIShowType();
    }

    public void RemoveMainUIShowType(MainUIShowType type)
    {
        if (m_isDestroy)
            return;

        // Read before the removal, since taking out a lower entry leaves the layout as it is.
        var wasOnTop = IsOnTop(type);
        m_mainUIShowType.Remove(type);
        if (wasOnTop)
            upDataMainUIShowType();
    }

    private bool IsOnTop(MainUIShowType type) => m_mainUIShowType is [.., var top] && top == type;

    private void upDataMainUIShowType()
    {
        m_currenttype = m_mainUIShowType.LastOrDefault(NORMAL);
        UICenterManager.Instance.SetIsTakingPhoto(m_currenttype == TAKE_PHOTE);
        m_shownodeform.Active = m_currenttype != WITHOUT_TOUCHAREA;
        // With the root hidden, the nodes below keep their states until another type sets them.
        if (!m_shownodeform.Active)
            return;

        var isPhoto = m_currenttype == TAKE_PHOTE;
        m_normalshownode.Active = m_currenttype is not (WITHOUT_NORMAL or WITHOUT_NORMAL_ANDJUMP or TAKE_PHOTE);
        m_actionrightbottomform.Active = m_currenttype != WITHOUT_NORMAL_ANDJUMP;
        m_allshownode.Active = !isPhoto;
        m_takephotonode.Active = isPhoto;
        if (m_currenttype != WITHOUT_NORMAL_ANDJUMP)
        {
            m_jumpShowNode.Active = !isPhoto;
            m_joyStick.SetIsNeedShow(!isPhoto);
        }

        // Built at the first photo and kept for later ones until doClean.
        if (isPhoto && m_photoMode == null)
        {
            m_photoMode = m_takephotonode.Add<MainUITakePhotoUI>();
            m_photoMode.InitUI();
        }
    }
}
