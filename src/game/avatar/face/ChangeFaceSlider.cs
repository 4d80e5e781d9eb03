/*
 * Shows one value of the face as a slider with a caption and a number. SetData looks up the child
 * nodes on its first call, then fills them; each movement refreshes the number and reports the
 * value from 0 to 100 to OnSliderChange.
 */
namespace Module;

/// <summary>A captioned slider for a number from 0 to 100, which the player reads as -50 to 50.</summary>
public class ChangeFaceSlider : OskBehaviour
{
    private const int Most = 100;

    public Action<ChangeFaceSlider, int>? OnSliderChange;

    private Label m_nameLb;
    private Slider m_slider;
    private Label m_sliderLb;
    private bool m_isinit;

    public void SetData(string namestr, int value)
    {
        if (!m_isinit)
            init();
        m_nameLb.Text = namestr;
        // The slider works in fractions, so 75 is stored as 0.75.
        m_slider.Value = value / (float)Most;
        InitValue();
    }

    /// <summary>
    /// Rounds rather than cuts off, so 0.748 gives 75, not 74.
    /// </summary>
    public int GetValue() => Math.Clamp((int)MathF.Round(m_slider.Value * Most), 0, Most);

    /// <summary>
    /// Half the range is taken off for display only: 75 reads as 25, and 0 as -50.
    /// </summary>
    public void InitValue() => m_sliderLb.SetNumber(GetValue() - Most / 2);

    public void OnSliderValueChange()
    {
        InitValue();
        OnSliderChange?.Invoke(this, GetValue());
    }

    protected override void _OnDestroy()
    {
        // Without SetData there is no slider to unsubscribe from.
        if (m_isinit)
            m_slider.Changed -= OnSliderValueChange;
        base._OnDestroy();
    }

    private void init()
    {
        m_nameLb = Child<Label>("nameLb");
        m_slider = Child<Slider>("Slider/sliderbgsp");
        m_sliderLb = Child<Label>("Slider/sliderLb");
        m_slider.Changed += OnSliderValueChange;
        m_isinit = true;
    }
}
