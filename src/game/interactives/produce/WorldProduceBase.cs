namespace World;

/// <summary>A machine that makes something.</summary>
public class WorldProduceBase(ProduceInteractive marker)
{
    protected readonly ProduceInteractive m_produce = marker;

    public int GetProduceId() => m_produce.produceid;

    public ProduceInteractive p_interactive => m_produce;

    public bool GetIsInFuncTrigger() => false; // TODO(interactives)

    public void OnRoleCreateFin(long id) { } // TODO(interactives)

    public void OnDeleteRoleFin(long id) { } // TODO(interactives)

    public virtual void OnAddRole(produce_interactive_role role, int produce_value) { } // TODO(interactives)

    public void OnDeleteRole(produce_interactive_role role) { } // TODO(interactives)

    public void OnProcessingToppingSuc() { } // TODO(interactives)

    public void OnHandHoldProtoChange() { } // TODO(interactives)

    public void OnSelfOutInt() { } // TODO(interactives)

    public virtual void ToDestroy() { } // TODO(interactives)
}
