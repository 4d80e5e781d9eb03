/*
 * Maps the routes that inject and lift faults, read the journal and shift the clock, unless the
 * control option is off. HttpFaults passes requests under this root straight through, so a test
 * can still lift a fault whose target covers every path.
 */
namespace Purrlieu.Sandbox;

/// <summary>What tests steer the sandbox with. A feature adds its own under <see cref="Root"/>.</summary>
public sealed class ControlEndpoints(SandboxOptions options, Faults faults, Journal journal, SandboxClock clock) : IEndpoints
{
    public const string Root = "/control";

    public void Map(IEndpointRouteBuilder routes)
    {
        if (!options.Control)
            return;

        var control = routes.MapGroup(Root);
        control.MapPost("/inject", Inject);
        control.MapPost("/lift", (string target) => faults.Lift(target));
        control.MapPost("/journal", () => string.Join('\n', journal.Entries));
        control.MapPost("/clock", (long lead) =>
        {
            clock.LeadBy(TimeSpan.FromTicks(lead));
            return clock.Lead.Ticks;
        });
    }

    private async Task Inject(string target, FaultKind kind, Stream body)
    {
        using var answer = new MemoryStream();
        await body.CopyToAsync(answer);
        // On a target that already has a fault, this replaces it and releases what stalls there.
        faults.Inject(target, new Fault(kind, answer.ToArray()));
    }
}
