namespace Module;

/// <summary>A bar of currency counters that the editor's template may carry; it counts no currency, so it shows none.</summary>
public class BuildingEditorResUI : OskBehaviour
{
    private static readonly int[] Kinds = [];

    private readonly List<TopTitleCell> m_rescells = [];
    private bool m_isinit;

    protected override void _Awake()
    {
        base._Awake();
        if (m_isinit)
            return;

        m_isinit = true;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var cell = Child("resnode" + (i + 1)).Add<TopTitleCell>();
            cell.setResType(Kinds[i], true, false, false);
            m_rescells.Add(cell);
        }
    }
}
