/*
 * Lists the shapes of one kind that fit the role and writes a pick into the editing record, even
 * if the shape is still locked. Each new pick is reported through OnChooseVideoUnLock. Two events
 * keep the grid current: an unlock refreshes the cell's lock mark, and a change of try-on can take
 * a locked pick back to the shape in m_playerdata. Set the callback and p_iscreaterole before
 * SetPlayerData, which builds the list.
 */
using static FaceUnLockDefine;

namespace Module;

/// <summary>A grid of shapes. One that is locked can be picked too, and is dropped again when its try-on ends.</summary>
public abstract class FaceShapePanel(FaceUnLockType kind) : FaceChoicePanel(FaceShape.ValueOf(kind))
{
    private const string CellTemplate = "shapeCellGo";

    public Action<byte, int>? OnChooseVideoUnLock;
    public bool p_iscreaterole;

    private BaseData m_playerdata;

    protected override IEnumerable<object> Choices =>
        FaceShape.RowsOf(kind).Where(row => GetIsNeedShow(row, m_playereditordata.getValueInt32(AttrKeyDefine.ATTR_PROTOID)));

    public void SetPlayerData(BaseData playerdata, BaseData playereditordata)
    {
        m_playerdata = playerdata;
        SetPlayerData(playereditordata);
    }

    /// <summary>
    /// A shape with owner 0 fits every role, and one with owner 3 only role 3. During role creation
    /// a shape that needs videos is left out even if it is already unlocked.
    /// </summary>
    public bool GetIsNeedShow(object row, int roleId) =>
        FaceShape.Of(row) is { } shape && !(shape.NeedsVideos && p_iscreaterole) && (shape.Owner == 0 || shape.Owner == roleId);

    /// <summary>
    /// Runs after the record is written, and also when the end of a try-on changes the choice.
    /// </summary>
    protected override void OnChosen(int id) => OnChooseVideoUnLock?.Invoke((byte)kind, id);

    protected override QeGridList init()
    {
        // The base class calls init only while there is no grid, so the events are listened to
        // once, however often the data changes.
        registEvent();
        return initShapeGrid();
    }

    private QeGridList initShapeGrid() => ChoiceGrid.Create(Node, CellTemplate, onCreateCallback);

    private void registEvent()
    {
        Listen(EventCenterType.FACE_UNLOCK_ADD, OnFaceUnLockAdd);
        Listen(EventCenterType.CLOTH_TRYON_CHOOSE_CHANGE, OnClothTryOnChooseChange);
    }

    private void OnFaceUnLockAdd(object?[] args)
    {
        // The first argument is the kind and the second the shape's id. Every shape panel hears
        // the event, so other kinds are ignored, as is an id without a cell.
        if (Convert.ToInt32(args[0]) == (int)kind && m_grid.GetCellById(args[1]) is FaceShapeCell cell)
            cell.UpdateIsAdLocked();
    }

    private void OnClothTryOnChooseChange(object?[] args)
    {
        // An unlocked pick stays, and so does a locked one whose own try-on is just beginning.
        // Otherwise, if locked shape 7 is chosen and m_playerdata holds 2, Choose(2) writes 2 into
        // the editing record and moves the mark.
        if (FaceShape.Find(kind, m_choosedid) is { IsLocked: true } && !TryOn.Begins(args, TryOn.Face((byte)kind, m_choosedid)))
            Choose(FaceShape.ValueOf(kind).Read(m_playerdata));
    }
}

public class ChangeFaceHairShapePanel() : FaceShapePanel(FaceUnLockType.Hair)
{
    public void OnChooseFaceHairShape(int id) => Choose(id);

    public bool OnGetIsChoosedFaceHairShape(int id) => IsChosen(id);

    protected override void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<ChangeFaceHairShapeCell, int>(go, OnChooseFaceHairShape, OnGetIsChoosedFaceHairShape);
}

public class ChangeFaceEyeBlowShapePanel() : FaceShapePanel(FaceUnLockType.EyeBrow)
{
    public void OnChooseFaceHairShape(int id) => Choose(id);

    public bool OnGetIsChoosedFaceHairShape(int id) => IsChosen(id);

    protected override void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<ChangeFaceEyeBlowShapeCell, int>(go, OnChooseFaceHairShape, OnGetIsChoosedFaceHairShape);
}

public class ChangeFaceEyeShapePanel() : FaceShapePanel(FaceUnLockType.Eye)
{
    public void OnChooseEyeShape(int id) => Choose(id);

    public bool OnGetIsChoosedEyeShape(int id) => IsChosen(id);

    protected override void onCreateCallback(SceneObject go) =>
        ChoiceGrid.BindCell<ChangeFaceEyeShapeCell, int>(go, OnChooseEyeShape, OnGetIsChoosedEyeShape);
}
