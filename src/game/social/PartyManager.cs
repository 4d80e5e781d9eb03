namespace Module;

/// <summary>Holds and joins house parties.</summary>
public class PartyManager : BaseManager<PartyManager>
{
    public void TryShowTipWnd() { } // TODO(social)
}
