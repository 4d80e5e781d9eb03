/// <summary>Helpers for windows; this file has those for the looks of widgets.</summary>
public static partial class UIUtils
{
    private const float FlashInterval = 0.2f;
    private const float GainFlashSeconds = 0.6f;
    private const float UnmetFlashSeconds = 2;
    private const int TextBackgroundPadding = 106;

    public static T addCompOrCreate<T>(SceneObject go) where T : Component, new() => go.GetOrAdd<T>();

    public static void setUIGoFlash(SceneObject go, Color color, float interval, float duration)
    {
        var flash = go.GetOrAdd<QeTweenColor>();
        flash.from = color;
        flash.duration = duration;
        flash.interval = interval;
        flash.start();
    }

    public static void setUILableFlashGreen(Label label, Color color, float interval, float duration) =>
        setUIGoFlash(label.Node, color, interval, duration);

    public static void updateResFlashGreen(Label label) =>
        setUILableFlashGreen(label, Color.Green, FlashInterval, GainFlashSeconds);

    public static void updateType(Label label, int restype) => updateResFlashGreen(label);

    public static void setUILableUnConditionFlash(Label label) =>
        setUILableFlashGreen(label, ColorDefine.UnFinishConditionFlashColor, FlashInterval, UnmetFlashSeconds);

    // A black picture is drawn in shades of grey.
    public static void setSpGray(Sprite sprite) => sprite.Color = Color.Black;

    public static void setSpNormal(Sprite sprite) => sprite.Color = Color.White;

    public static void setTextureGray(TextureWidget texture) => texture.Color = Color.Black;

    public static void setTextureNormal(TextureWidget texture) => texture.Color = Color.White;

    public static void setBtnGrayOnly(Button button) => button.NormalColor = button.PressedColor = button.HoverColor = Color.Black;

    /// <summary>Colours every widget below a node, but not the node's own.</summary>
    public static void SetAllChildColor(SceneObject form, Color color)
    {
        foreach (var node in form.Descendants())
        {
            if (node.Get<Widget>() is { } widget)
                widget.Color = color;
        }
    }

    /// <summary>Gives a sprite a multiple of its picture's own size.</summary>
    public static void changeSpriteToFixNormal(Sprite sprite, float scale = 1) =>
        KeepShapeAtWidth(sprite, NaturalWidth(sprite) * scale * UIScreen.SCREEN_MANUAL_HEIGHT / UIScreen.PICTURE_TRUE_HEIGHT);

    /// <summary>Shows another picture at the scale of the present one.</summary>
    public static void changeSpriteToNowFix(Sprite sprite, string spritename)
    {
        var shown = sprite.Width;
        var natural = Math.Max(1, NaturalWidth(sprite));
        sprite.Image = spritename;
        KeepShapeAtWidth(sprite, shown * NaturalWidth(sprite) / (float)natural);
    }

    public static void SetTextBgWidth(Sprite bgsp, Label textLb) => bgsp.Width = textLb.Width + TextBackgroundPadding;

    /// <summary>Moves an object to another parent, and switches it off and on so that its components take note.</summary>
    public static void ChangeObjectParent(SceneObject go, SceneObject parentGo)
    {
        var active = go.Active;
        go.SetParent(parentGo);
        go.Active = !active;
        go.Active = active;
    }

    private static int NaturalWidth(Sprite sprite)
    {
        sprite.Mode = PictureMode.Simple;
        sprite.KeepAspect = KeepAspect.Free;
        sprite.SizeToPicture();
        return sprite.Width;
    }

    private static void KeepShapeAtWidth(Sprite sprite, float width)
    {
        sprite.KeepAspect = KeepAspect.HeightFromWidth;
        sprite.Width = Maths.Ceiling(width);
    }
}
