/*
 * Measures the picture mesh from the origin: no vertex may lie further out than half the canvas,
 * sideways or upward.
 */
using Purrlieu.Content.Home;

namespace Purrlieu.Game.Tests;

public class PaintingTests
{
    [Fact]
    public void The_paintings_picture_stays_within_its_frames_opening()
    {
        // The extra thousandth keeps points lying exactly on the edge from failing through
        // rounding.
        var (halfWidth, halfHeight) = (WallPieces.CanvasWidth / 2 + 1e-3f, WallPieces.CanvasHeight / 2 + 1e-3f);
        var outside = WallPieces.Picture().Vertices.Select(vertex => vertex.Position)
            .Where(point => MathF.Abs(point.X) > halfWidth || MathF.Abs(point.Y) > halfHeight).Distinct().ToList();
        Assert.True(outside.Count == 0, $"{outside.Count} points of the picture lie outside the frame, such as {string.Join(", ", outside.Take(4))}.");
    }
}
