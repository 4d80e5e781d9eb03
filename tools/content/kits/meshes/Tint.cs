namespace Purrlieu.Content.Kits;

/// <summary>A colour that can be written as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Tint(Color Color)
{
    public static implicit operator Tint(Color color) => new(color);

    public static implicit operator Color(Tint tint) => tint.Color;

    public static implicit operator Tint(string hex) => Color.Parse(hex);

    public Tint Towards(Tint other, float amount) => Color.Lerp(Color, other.Color, amount);

    public Tint Lighter(float amount = 0.25f) => Towards("#FFFFFF", amount);

    /// <summary>Towards the warm ink of the palette, which keeps shades from going grey.</summary>
    public Tint Darker(float amount = 0.2f) => Towards("#5B4034", amount);
}
