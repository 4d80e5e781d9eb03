namespace Module;

/// <summary>The picture of a shape, marked while adverts lock it. Its data is the table's row.</summary>
public abstract class FaceShapeCell : ChoiceCell<object, int>
{
    private SceneObject m_addNode;

    protected override int Choice => Shape.Id;

    private FaceShape Shape => FaceShape.Of(Data)!;

    public void UpdateIsAdLocked() => _initAdShow();

    protected override void init()
    {
        base.init();
        m_addNode = Child("bgsp/adnode");
    }

    protected override void _initCell()
    {
        m_iconSp.Image = Shape.Icon;
        _initAdShow();
    }

    private void _initAdShow() => m_addNode.Active = Shape.IsLocked;
}

public class ChangeFaceHairShapeCell : FaceShapeCell;

public class ChangeFaceEyeBlowShapeCell : FaceShapeCell;

public class ChangeFaceEyeShapeCell : FaceShapeCell;
