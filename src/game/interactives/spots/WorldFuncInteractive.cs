namespace World;

/// <summary>A spot that opens a feature: a draw, a shop, the wardrobe.</summary>
public class WorldFuncInteractive(FuncInteractive marker)
{
    private readonly FuncInteractive m_marker = marker;

    public bool GetIsSelf(FuncInteractive marker) => m_marker == marker;

    public int GetFuncId() => (int)m_marker.p_functype;

    public Vector3 GetFuncMoveTargetPos() => Vector3.Zero; // TODO(interactives)

    public bool GetIsInFuncTrigger() => false; // TODO(interactives)

    public void OnSelfOutInt() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
