namespace Purrlieu.Sandbox;

/// <summary>A feature's HTTP endpoints. Implementations are found by type and get services through their constructor.</summary>
public interface IEndpoints
{
    void Map(IEndpointRouteBuilder routes);
}
