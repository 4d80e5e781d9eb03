using System.Numerics;
using System.Text.Json;

namespace Purrlieu.Sandbox;

/// <summary>A closed line over walkable ground, in metres, with the room that the ground leaves on each side of it.</summary>
public sealed class Route
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    // How far to the right and to the left of the line, as it goes on from each point, the ground lets one step, in metres.
    private readonly (float Right, float Left)[] rooms;

    private Route(Vector3[] corners, (float Right, float Left)[] room)
    {
        points = [.. corners, corners[0]];
        rooms = [.. room, room[0]];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    /// <summary>
    /// The routes of a map's file in the pack; a map without one has none. Each point is [x, y, z], and may go on with the
    /// room to its right and its left; one that does not leaves as much room as anyone asks.
    /// </summary>
    public static Route[] ReadAll(string path) =>
        Read(path) is { } file
            ? [.. file.Routes.Select(route => new Route(Array.ConvertAll(route, point => new Vector3(point)), Array.ConvertAll(route, RoomOf)))]
            : [];

    private static (float Right, float Left) RoomOf(float[] point) =>
        point.Length >= 5 ? (point[3], point[4]) : (float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>
    /// How far one may step aside of the line, some way from the start, to its right and to its left, in metres: the least
    /// that the ground leaves at the two points of the line about it.
    /// </summary>
    public (float Right, float Left) RoomAt(float distance)
    {
        distance %= Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return rooms[found];

        var (before, after) = (rooms[~found - 1], rooms[~found]);
        return (MathF.Min(before.Right, after.Right), MathF.Min(before.Left, after.Left));
    }

    /// <summary>Where someone stands in the way all the while on a map, as the townsfolk at their places, in metres.</summary>
    public static Vector3[] StandingIn(string path) =>
        Read(path)?.Standing is { } standing ? Array.ConvertAll(standing, point => new Vector3(point)) : [];

    private static MapFile? Read(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<MapFile>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) : null;

    private sealed record MapFile(float[][][] Routes, float[][]? Standing);

    /// <summary>The point that lies some way from the start, however many rounds that is.</summary>
    public Vector3 At(float distance)
    {
        distance %= Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return points[found];

        var next = ~found;
        return Vector3.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }
}
