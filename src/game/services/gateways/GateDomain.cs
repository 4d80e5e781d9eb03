/// <summary>One gateway: its base address, and how fast it last answered.</summary>
public class GateDomain(string ip)
{
    /// <summary>The time of a gateway that has failed or was never measured, which sorts after every real one.</summary>
    public const int timeout = 99999999;

    public string ip = ip;

    public int resp_time { get; private set; } = timeout;

    public void setRespTime(int time) => resp_time = Math.Max(1, time);

    /// <summary>Marks an address as failed and nudges the others ahead of it, even those that have failed before.</summary>
    public static void MarkFailed(IEnumerable<GateDomain> domains, string? failed)
    {
        foreach (var domain in domains)
            domain.setRespTime(domain.ip == failed ? timeout : domain.resp_time - 1);
    }
}
