/*
 * Paints a swatch in the colour that a table lists under the cell's id; the two cell types differ
 * in the table and in the strength.
 */
namespace Module;

/// <summary>A swatch, whose data is the id of its colour.</summary>
public abstract class FaceColorCell : ChoiceCell<int, int>
{
    protected override int Choice => Data;

    protected void Paint(IReadOnlyList<int> rgb, float strength = 1)
    {
        // Strength scales the channels as well as the alpha: a channel of 255 at strength 200/255
        // becomes about 0.78.
        var scale = strength / byte.MaxValue;
        m_iconSp.Color = new Color(rgb[0] * scale, rgb[1] * scale, rgb[2] * scale, strength);
    }
}

public class ChangeFaceColorCell : FaceColorCell
{
    private const float Strength = 200f / byte.MaxValue;

    protected override void _initCell() => Paint(face_color_proto.Instance.Get(Data).color, Strength);
}

public class ChangeFaceEyeBrowColorCell : FaceColorCell
{
    protected override void _initCell() => Paint(face_eyebrow_color_proto.Instance.Get(Data).color);
}
