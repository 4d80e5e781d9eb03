namespace Purrlieu.Sandbox;

/// <summary>Every <see cref="Feature"/>, in order. They are made on first use, since they depend on the services that call them.</summary>
[Service]
public sealed class Features(IServiceProvider services)
{
    public IReadOnlyList<Feature> All => field ??=
    [
        .. typeof(Feature).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Feature)))
            .Select(type => (Feature)services.GetRequiredService(type))
            .OrderBy(feature => feature.Order)
            .ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal),
    ];

    public void Each(Action<Feature> hook)
    {
        foreach (var feature in All)
            hook(feature);
    }
}
