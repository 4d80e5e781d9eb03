namespace Module;

/// <summary>Holds and joins house parties.</summary>
public class PartyManager : BaseManager<PartyManager>
{
    public void TryShowTipWnd() { } // TODO(social)

    public bool GetIsHoldingParty() => false; // TODO(social)

    public void send_party_query_cur_add_score_c2s() { } // TODO(social)

    public void send_party_query_rank_c2s() { } // TODO(social)

    public void send_party_like_c2s(long roleid) { } // TODO(social)
}
