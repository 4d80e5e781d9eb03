/// <summary>Shrinks a button while it is pressed.</summary>
public class QeButtonSmallScale : PressScaleButton
{
    public QeButtonSmallScale() => (rate, duration) = (0.8f, 0.001f);
}
