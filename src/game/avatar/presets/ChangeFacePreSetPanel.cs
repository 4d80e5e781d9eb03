namespace Module;

/// <summary>Ready-made faces; none is applied before a click.</summary>
public class ChangeFacePreSetPanel() : PreSetPanel<ChangeFacePreSetCell>(ChoiceGrid.Icons)
{
    public Action? OnPreSetChange;

    private object[] Faces => [.. pinch_face_preset_proto.Instance._table.Where(row => Fits(row.own_playerid))];

    /// <summary>Takes another record, and keeps the mark and the scroll position.</summary>
    public void UpdataPlayerData(BaseData playerdata)
    {
        m_playerdata = playerdata;
        m_Grid.SetData(Faces, needmove: false, needchangepos: false);
    }

    protected override void InitPanel() => m_Grid.SetData(Faces);

    protected override void Apply(int presetid)
    {
        FaceUtils.InitFacePresetData(m_playerdata, presetid);
        OnPreSetChange?.Invoke();
    }
}

/// <summary>The picture of a ready-made face.</summary>
public class ChangeFacePreSetCell : ChoiceCell<pinch_face_preset_protoItem, int>
{
    protected override int Choice => int.Parse(Data.id);

    protected override void _initCell() => m_iconSp.Image = Data.icon;
}
