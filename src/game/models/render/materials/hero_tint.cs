/// <summary>The dye of one part of a model, in ten-thousandths; a hue of -1 leaves the part undyed.</summary>
public struct hero_tint
{
    public byte part_index;
    public int h;
    public int s;
    public int v;
}
