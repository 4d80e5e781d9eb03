using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>Shows a picture of an atlas by name; an empty or unknown name draws nothing.</summary>
public class Sprite : PictureWidget
{
    [Stored] private Atlas? atlas;

    /// <summary>The picture's name, which is its file's without the extension.</summary>
    [Stored, MainMember]
    public string Image
    {
        get;
        set
        {
            if (!Change(ref field, value ?? ""))
                return;

            ShapeChanged();
            ReportIfUnknown();
        }
    } = "";

    /// <summary>Raised with a live sprite whose name is in no atlas, so that tests can find missing art.</summary>
    public static event Action<Sprite>? ImageMissing;

    /// <summary>The default atlas unless another is given.</summary>
    public Atlas? Atlas
    {
        get => atlas == null ? Atlas.Default : atlas;
        set => Reshape(ref atlas, value);
    }

    /// <summary>The atlas's record of the picture shown.</summary>
    public AtlasImage? Found => Image.Length == 0 ? null : Atlas?.Find(Image);

    internal override object? TextureSource => Found?.Page;

    internal override Texture? DrawnTexture => Found?.Page.Texture;

    private protected override PictureArea? Picture => Found?.Area;

    protected override void OnStarted() => ReportIfUnknown();

    private void ReportIfUnknown()
    {
        if (ImageMissing != null && IsLive && Image.Length > 0 && Found == null)
            ImageMissing(this);
    }
}
