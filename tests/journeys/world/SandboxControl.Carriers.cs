namespace Purrlieu.Journeys;

public sealed partial class SandboxControl
{
    /// <summary>Parks a carrier of the player's own to the player's left, and returns its id.</summary>
    public long GiveCarrier(string account, int item) => long.Parse(CommandFor(account, "carrier", $"&item={item}"));

    public void Seat(string account, long carrier, int seat) => CommandFor(account, "seat", $"&carrier={carrier}&seat={seat}");

    public void Carry(string account, long role) => CommandFor(account, "carry", $"&role={role}");

    public void Equip(string account, int item) => CommandFor(account, "equip", $"&item={item}");

    public void UseHeldItem(string account) => CommandFor(account, "use");
}
