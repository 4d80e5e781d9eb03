/*
 * Edits the positions and sizes of one part of the face with a row of sliders. Each concrete panel
 * lists its rows as a node, a text key and the value in the record that the slider reads and
 * writes. SetPlayerData makes the sliders once and then only refills them. A moved slider comes
 * back through OnSliderValueChange, which finds its row by its position in the list.
 */
using static Module.FaceUtils;

namespace Module;

/// <summary>The sliders of one part of the face, each of which writes its value into the record as it moves.</summary>
public abstract class FacePosPanel(params (string Node, string Text, FaceValue Value)[] rows) : OskBehaviour
{
    /// <summary>
    /// Same order as rows, with one slider for each; the index is the only link between the two.
    /// </summary>
    private List<ChangeFaceSlider>? m_sliders;
    private BaseData m_playerdata;

    public void SetPlayerData(BaseData playerdata)
    {
        // Set before the sliders are filled, so a change reported meanwhile goes to the new record
        // and not to the previous one.
        m_playerdata = playerdata;
        m_sliders ??= [.. rows.Select(row => AddSlider(row.Node))];
        foreach (var (slider, row) in m_sliders.Zip(rows))
            slider.SetData(TextOf(row.Text), row.Value.Read(playerdata));
    }

    public void OnSliderValueChange(ChangeFaceSlider slider, int value)
    {
        // Writes nothing while the list is still being built or for a slider that is not in it. In
        // the eyebrow panel the third slider has index 2, so its value goes to SetFaceEyeBrowLs.
        if (m_sliders?.IndexOf(slider) is >= 0 and var index)
            rows[index].Value.Write(m_playerdata, value);
    }

    private ChangeFaceSlider AddSlider(string row)
    {
        var slider = Child($"{row}/ChangeFaceSlider").Add<ChangeFaceSlider>();
        slider.OnSliderChange = OnSliderValueChange;
        return slider;
    }
}

public class ChangeFaceEyeBlowPosPanel() : FacePosPanel(
    ("highorlow", "CHANGE_FACE_HL_STR", new(GetFaceEyeBrowHL, SetFaceEyeBrowHL)),
    ("dis", "CHANGE_FACE_DIS_STR", new(GetFaceEyeBrowDis, SetFaceEyeBrowDis)),
    ("lors", "CHANGE_FACE_LS_STR", new(GetFaceEyeBrowLs, SetFaceEyeBrowLs)),
    ("thickness", "CHANGE_FACE_THICKNESS_STR", new(GetFaceEyeBrowThickness, SetFaceEyeBrowThickness)));

public class ChangeFaceEyePosPanel() : FacePosPanel(
    ("highorlow", "CHANGE_FACE_HL_STR", new(GetFaceEyeHL, SetFaceEyeHL)),
    ("dis", "CHANGE_FACE_DIS_STR", new(GetFaceEyeDis, SetFaceEyeDis)),
    ("inner", "CHANGE_FACE_EYE_INNER_STR", new(GetFaceEyeInner, SetFaceEyeInner)),
    ("outter", "CHANGE_FACE_EYE_OUTTER_STR", new(GetFaceEyeOutter, SetFaceEyeOutter)));

public class ChangeFaceMouthPosPanel() : FacePosPanel(
    ("width", "CHANGE_FACE_MOUTH_WITHD_STR", new(GetFaceMouthWidth, SetFaceMouthWidth)),
    ("hl", "CHANGE_FACE_MOUTH_HL_STR", new(GetFaceMouthHL, SetFaceMouthHL)));

public class ChangeFaceNosePosPanel() : FacePosPanel(
    ("bridge", "CHANGE_FACE_NOSE_BRIDGE_STR", new(GetFaceNoseBridge, SetFaceNoseBridge)),
    ("tip", "CHANGE_FACE_NOSE_TIP_STR", new(GetFaceNoseTip, SetFaceNoseTip)));
