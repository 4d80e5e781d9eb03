/// <summary>Marks a spot where a pet can be stroked or tugged.</summary>
[NoPatchSlots]
public class PetTouchInteractive : Component
{
    public TouchType p_touchType;
    public float p_maxDragDis = 0.01f;

    /// <summary>How a tugged bone springs back.</summary>
    public Curve rebound = Curve.Line(1, 0);

    public enum TouchType { HEAD = 1, LEFT_FACE, RIGHT_FACE, LEFT_EAR, RIGH_EAR, BACK, BELLY, TAIL }
}
