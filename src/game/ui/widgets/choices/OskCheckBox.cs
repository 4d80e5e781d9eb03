/// <summary>Keeps a group of check boxes to its rule; the owner reads the choice when it needs it.</summary>
public class OskCheckBox : OskBehaviour
{
    private CheckBoxType m_checkBoxType = CheckBoxType.SINGLE;
    private List<OskCheckBoxBtn> m_checkBtns = [];

    public enum CheckBoxType
    {
        SINGLE = 1,
        MUL = 2,

        /// <summary>Any number, but the last tick cannot be cleared.</summary>
        MUL_LEASTONE = 3,
    }

    public void SetCheckType(CheckBoxType type) => m_checkBoxType = type;

    public void InitCheckBtns(List<OskCheckBoxBtn> btns, List<byte> initChooseIds)
    {
        m_checkBtns = [.. btns];
        foreach (var box in btns)
        {
            // A box that is given again must not toggle twice for one click.
            box.OnChooseCheckBox -= OnChooseCheckBox;
            box.OnChooseCheckBox += OnChooseCheckBox;
            box.SetIsChoosed(initChooseIds.Contains(box.GetDataId()));
        }
    }

    public void OnChooseCheckBox(OskCheckBoxBtnData data)
    {
        var needsOne = m_checkBoxType is not (CheckBoxType.SINGLE or CheckBoxType.MUL);
        if (needsOne && GetChoosedDataIds() is [var only] && only == data.p_id)
        {
            ShowTip("COMMON_CHECK_LEAST_ONE_TIP");
            return;
        }

        foreach (var box in m_checkBtns)
        {
            var isClicked = box.GetDataId() == data.p_id;
            if (m_checkBoxType == CheckBoxType.SINGLE)
                box.SetIsChoosed(isClicked);
            else if (isClicked)
                box.SetIsChoosed(!box.GetIsChoosed());
        }
    }

    public List<byte> GetChoosedDataIds() => [.. m_checkBtns.Where(box => box.GetIsChoosed()).Select(box => box.GetDataId())];
}
