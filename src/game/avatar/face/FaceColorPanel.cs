/*
 * Offers the ids of a colour table as swatches and writes the picked one into the face record. The
 * grid's cells call OnChooseFaceHairColor on a click and OnGetIsChoosedFaceHairColor for their
 * mark, and both lead to the base class. A concrete panel adds only its table, its cell type and
 * the value it edits.
 */
namespace Module;

/// <summary>A grid of swatches.</summary>
public abstract class FaceColorPanel<TCell>(FaceValue value) : FaceChoicePanel(value) where TCell : FaceColorCell, new()
{
    public void OnChooseFaceHairColor(int id) => Choose(id);

    public bool OnGetIsChoosedFaceHairColor(int id) => IsChosen(id);

    protected override QeGridList init() => initColorGrid();

    protected override void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<TCell, int>(go, OnChooseFaceHairColor, OnGetIsChoosedFaceHairColor);

    private QeGridList initColorGrid() => ChoiceGrid.Create(Node, "ChangeFaceColorCellGo", onCreateCallback);
}

public class ChangeFaceHairColorPanel()
    : FaceColorPanel<ChangeFaceColorCell>(new(FaceUtils.GetFaceHairColorId, FaceUtils.SetFaceHairColorId))
{
    /// <summary>
    /// The table keeps ids as text, but FaceColorCell takes an int as its data, so each id is
    /// parsed before it is boxed.
    /// </summary>
    protected override IEnumerable<object> Choices => face_color_proto.Instance._table.Select(row => (object)int.Parse(row.id));
}

public class ChangeFaceEyeBlowColorPanel()
    : FaceColorPanel<ChangeFaceEyeBrowColorCell>(new(FaceUtils.GetFaceEyeBrowColor, FaceUtils.SetFaceEyeBrowColor))
{
    protected override IEnumerable<object> Choices => face_eyebrow_color_proto.Instance._table.Select(row => (object)int.Parse(row.id));
}
