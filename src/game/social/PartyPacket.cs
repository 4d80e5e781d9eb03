/*
 * Sends the party requests, each as one message object through NetWorkManager, and registers
 * PartyManager for the replies. Nothing is returned or stored, so a caller learns the outcome from
 * the manager's receive methods.
 */
namespace Module;

/// <summary>The messages of house parties. The server decides every rule; requests change nothing here.</summary>
public class PartyPacket
{
    /// <summary>
    /// Creating the packet is what registers the handlers, so the manager makes it once, in its
    /// constructor.
    /// </summary>
    public PartyPacket(PartyManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_party_hold_c2s(byte partyid, string partyname) => Net.SendMsg(new party_hold_c2s(partyid, partyname));

    public void send_party_like_c2s(long roleid) => Net.SendMsg(new party_like_c2s(roleid));

    public void send_party_cancel_c2s() => Net.SendMsg(new party_cancel_c2s());

    public void send_party_query_cur_add_score_c2s() => Net.SendMsg(new party_query_cur_add_score_c2s());

    public void send_party_query_rank_c2s() => Net.SendMsg(new party_query_rank_c2s());

    public void send_party_teleport_to_c2s(long roleid) => Net.SendMsg(new party_teleport_to_c2s(roleid));
}
