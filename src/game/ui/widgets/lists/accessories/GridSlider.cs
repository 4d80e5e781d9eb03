using System.Globalization;

/// <summary>A developer's panel of three sliders that show how a list coasts.</summary>
public class GridSlider : OskBehaviour
{
    private const int SliderCount = 3;
    private const float FullScale = 100;

    private QeGridList? m_list;
    private int changeWait = SliderCount;

    public static GridSlider? Instace { get; private set; }

    public void init(QeGridList list, float dampenSpeed, float maxMomentum, float momentumAmount)
    {
        (m_list, changeWait, Node.Active) = (list, SliderCount, true);
        setValueDis(nameof(dampenSpeed), dampenSpeed);
        setValueDis(nameof(maxMomentum), maxMomentum);
        setValueDis(nameof(momentumAmount), momentumAmount);

        // A slider that already stood at its value has reported nothing.
        changeWait = 0;
    }

    public void uninit(QeGridList list)
    {
        if (list == m_list)
            (m_list, Node.Active) = (null, false);
    }

    public void onValueChange(Slider slider)
    {
        if (changeWait > 0)
        {
            changeWait--;
            return;
        }

        var (row, value) = (slider.Node.Parent!, slider.Value * FullScale);
        ShowValue(row, value);
        setGlidListValue(row.Name, value);
    }

    /// <summary>The list is left as it is; a script can patch this to tune it.</summary>
    public void setGlidListValue(string name, float value) { }

    protected override void _Awake()
    {
        base._Awake();
        (Instace, Node.Active) = (this, false);
    }

    private static void ShowValue(SceneObject row, float value) =>
        row.Child<Label>("Label").Text = value.ToString(CultureInfo.InvariantCulture);

    private void setValueDis(string name, float value)
    {
        var row = Child(name);
        var slider = row.GetBelow<Slider>(includeInactive: true)!;
        slider.Changed = () => onValueChange(slider);
        slider.Value = value % FullScale / FullScale;
        ShowValue(row, value);
    }
}
