namespace Purrlieu.Journeys;

/// <summary>A drawn frame, addressed like the screen: from the bottom left.</summary>
public sealed class Snapshot(byte[] pixels)
{
    private const int Channels = 4;
    private const int NoticeableStep = 8;

    public Color this[Vector2 point] => this[(int)point.X, (int)point.Y];

    public Color this[int x, int y]
    {
        get
        {
            var at = ((Screen.Height - 1 - y) * Screen.Width + x) * Channels;
            return new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, 1);
        }
    }

    /// <summary>The share of pixels, from 0 to 1, that look different in another frame.</summary>
    public double DifferenceFrom(Snapshot other)
    {
        var changed = 0;
        for (var at = 0; at < pixels.Length; at += Channels)
        {
            if (Differs(other, at) || Differs(other, at + 1) || Differs(other, at + 2))
                changed++;
        }
        return (double)changed * Channels / pixels.Length;
    }

    /// <summary>
    /// Of the pixels where two frames differ, as with a figure shown and hidden, the share, from 0 to 1, that look different in
    /// another frame; 0 where none differ.
    /// </summary>
    public double DifferenceFrom(Snapshot other, Snapshot within, Snapshot without)
    {
        var (inside, changed) = (0, 0);
        for (var at = 0; at < pixels.Length; at += Channels)
        {
            if (!within.Differs(without, at) && !within.Differs(without, at + 1) && !within.Differs(without, at + 2))
                continue;

            inside++;
            changed += Differs(other, at) || Differs(other, at + 1) || Differs(other, at + 2) ? 1 : 0;
        }
        return inside == 0 ? 0 : (double)changed / inside;
    }

    private byte ChannelAt(int at) => pixels[at];

    private bool Differs(Snapshot other, int at) => Math.Abs(pixels[at] - other.ChannelAt(at)) > NoticeableStep;
}
