namespace Purrlieu.Journeys;

public sealed partial record Start
{
    /// <summary>The boot scene on one of the distribution platform's channels, whose user has a role already.</summary>
    public static Start OnChannel(string name) => Fresh.WithSetting("CONFIG_OF_PLATFORM_NAME", name).Then(game =>
    {
        game.Sandbox.Command($"role?uid={UtilsGame.MD5Encrypt(DistributionStandIn.UserId)}&name={game.Account}");
        game.PutAnnouncementsAway();
    });

    /// <summary>The same player, just arrived in town.</summary>
    public static Start InTownOn(string channel) => OnChannel(channel).Then(EnterTown);
}
