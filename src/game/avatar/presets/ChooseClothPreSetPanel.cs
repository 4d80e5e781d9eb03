namespace Module;

/// <summary>The outfits that a new role can start in; the first is put on at once.</summary>
public class ChooseClothPreSetPanel() : PreSetPanel<ChooseClothPreSetCell>(ChoiceGrid.Outfits)
{
    protected override void InitPanel()
    {
        var outfits = cloth_preset_proto.Instance._table.FindAll(row => Fits(row.own_playerid));
        m_Grid.SetData([.. outfits]);
        if (outfits is [var first, ..])
            SetChoosePresetId(int.Parse(first.id));
    }

    protected override void Apply(int presetid) => FaceUtils.InitClothPresetData(m_playerdata, presetid);
}

/// <summary>The picture and name of an outfit.</summary>
public class ChooseClothPreSetCell : ChoiceCell<cloth_preset_protoItem, int>
{
    protected override int Choice => int.Parse(Data.id);

    protected override void _initCell()
    {
        m_iconSp.Image = Data.icon;
        SetLabel("bgsp/nameLb", Data.name);
    }
}
