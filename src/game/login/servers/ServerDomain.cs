namespace Module;

/// <summary>One address of a game server, and how fast it last answered.</summary>
public class ServerDomain(string ip) : GateDomain(ip);
