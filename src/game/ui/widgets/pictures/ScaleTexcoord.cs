/// <summary>Tells its sprite's material where in the atlas page the picture lies, for shaders that work across the picture.</summary>
public class ScaleTexcoord : Component
{
    private Sprite? s;
    private float wr, hr, offX, offY;

    protected override void OnCreated()
    {
        s = Node.Get<Sprite>();
        if (s == null || s.Found?.Uv is not { } uv)
            return;

        // The shaders measure from the top of the page down to the picture's lower edge.
        (wr, hr, offX, offY) = (uv.Width, uv.Height, uv.X, 1 - uv.Y);
    }

    protected override void OnUpdate()
    {
        if (s == null)
            return;

        var material = s.OwnMaterial();
        material.Set("_WidthRate", wr);
        material.Set("_HeightRate", hr);
        material.Set("_XOffset", offX);
        material.Set("_YOffset", offY);
    }
}
