using System.Numerics;
using System.Text.Json;

namespace Purrlieu.Sandbox;

/// <summary>A closed line over walkable ground, in metres.</summary>
public sealed class Route
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    private Route(Vector3[] corners)
    {
        points = [.. corners, corners[0]];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    /// <summary>The routes of a map's file in the pack; a map without one has none.</summary>
    public static Route[] ReadAll(string path) =>
        Read(path) is { } file ? [.. file.Routes.Select(route => new Route(Array.ConvertAll(route, point => new Vector3(point))))] : [];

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
