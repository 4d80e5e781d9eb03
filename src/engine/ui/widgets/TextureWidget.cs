using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>Shows a texture, a render texture with its transparency, or a material.</summary>
public class TextureWidget : PictureWidget
{
    [Stored, MainMember] private Texture? texture;

    /// <summary>The texture given, or else the material's main one.</summary>
    public Texture? Texture
    {
        get => texture != null ? texture : Material != null ? Material.MainTexture : null;
        set => Reshape(ref texture, value);
    }

    /// <summary>The part of the texture that shows.</summary>
    [Stored] public Rect Uv { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Left, bottom, right and top, in the texture's pixels.</summary>
    [Stored] public Vector4 Border { get; set => Change(ref field, value); }

    internal override object? TextureSource => Texture;

    internal override Texture? DrawnTexture => Texture;

    // A texture can be destroyed, or swapped inside the material, without the widget being told.
    private protected override bool IsOutdated => !ReferenceEquals(TextureSource, BuiltSource);

    private protected override PictureArea? Picture =>
        Texture != null ? new PictureArea(Uv, Vector2.Abs(new Vector2(Texture.Width, Texture.Height) * Uv.Size), Border)
        : Material != null ? new PictureArea(Uv, Vector2.One, Vector4.Zero)
        : null;
}
