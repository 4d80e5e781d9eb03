namespace Module;

/// <summary>The picture of a shape, marked while adverts lock it. Its data is the table's row.</summary>
public abstract class FaceShapeCell : ChoiceCell<object, int>
{
    protected override int Choice => Shape.Id;

    private FaceShape Shape => FaceShape.Of(Data)!;

    public void UpdateIsAdLocked() => Child("bgsp/adnode").Active = Shape.IsLocked;

    protected override void Draw()
    {
        m_iconSp.Image = Shape.Icon;
        UpdateIsAdLocked();
    }
}

public class ChangeFaceHairShapeCell : FaceShapeCell;

public class ChangeFaceEyeBlowShapeCell : FaceShapeCell;

public class ChangeFaceEyeShapeCell : FaceShapeCell;
