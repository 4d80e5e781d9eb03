namespace Module;

/// <summary>Follows one finger on its node.</summary>
public class BaseTouchArea : OskBehaviour // TODO(ui)
{
    protected Vector2 m_startPos, m_callPos;

    public static float TouchScaleRate => 1;

    protected virtual void onTouchBegin() { }

    protected virtual void onTouchMove() { }

    protected virtual void onTouchEnd() { }

    protected virtual void onMultiZoom(float dis) { }
}
