using Purrlieu.Content.Kits;

namespace Purrlieu.Content.Scenery;

public sealed partial class Grounds
{
    private readonly List<(Vector2 From, Vector2 To, float Radius)> taken = [];
    private int draws;

    /// <summary>Keeps <see cref="Scatter"/> away from a line, or from a point that is given twice.</summary>
    public void Reserve(Vector2 from, Vector2 to, float radius) => taken.Add((from, to, radius));

    /// <summary>Plants up to a number of props at random in a rectangle, wherever they are welcome and have room.</summary>
    public void Scatter(Prop[] kinds, int count, float room, Vector2 min, Vector2 max, Func<Vector2, bool> isWelcome, float scale = 1)
    {
        for (var tries = count * 30; tries > 0 && count > 0; tries--)
        {
            var place = min + (max - min) * new Vector2(Chance(), Chance());
            if (isWelcome(place) && HasRoom(place, room))
            {
                var (facing, size) = (Chance() * 360, 0.85f + Chance() * 0.35f);
                Put(kinds[--count % kinds.Length], OnGround(place, -LawnDepth * 2), facing, scale * size);
            }
        }
    }

    private float Chance() => Noise.Of(draws++) / 2 + 0.5f;

    private bool HasRoom(Vector2 place, float room) => !taken.Exists(area =>
    {
        var along = area.To - area.From;
        var share = along == default ? 0 : Math.Clamp(Vector2.Dot(place - area.From, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(place, area.From + along * share) < area.Radius + room;
    });

    /// <summary>Takes a strip down the longer side of a prop's footprint.</summary>
    private void Reserve(Prop prop, Vector2 place, float facing, float scale)
    {
        var (min, max) = prop.Footprint;
        var (middle, half) = ((min + max) / 2, (max - min) / 2);
        var radius = Math.Min(half.X, half.Y);
        var reach = half - new Vector2(radius);
        Reserve(Placed(middle - reach), Placed(middle + reach), radius * scale * (prop.IsBulky ? 1.15f : 0.7f));

        Vector2 Placed(Vector2 point) => Around(place, point.Length() * scale, BearingOf(point) + facing);
    }
}
