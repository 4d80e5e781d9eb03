namespace Purrlieu.Engine.UI;

/// <summary>Fades the first widget or panel on or below its node, and with it all that lies below that.</summary>
public sealed class AlphaTween : Tween<float>
{
    public AlphaTween() => From = To = 1;

    public override float Value { get => Target?.Alpha ?? 1; set => Target?.Alpha = value; }

    private Element? Target => Node.GetBelow<Element>(includeInactive: true);

    protected override float Blend(float from, float to, float share) => float.Lerp(from, to, share);
}

/// <summary>Colours the first widget on or below its node.</summary>
public sealed class ColorTween : Tween<Color>
{
    public ColorTween() => From = To = Color.White;

    public override Color Value { get => Target?.Color ?? Color.White; set => Target?.Color = value; }

    private Widget? Target => Node.GetBelow<Widget>(includeInactive: true);

    protected override Color Blend(Color from, Color to, float share) => Color.Lerp(from, to, share);
}

/// <summary>Changes the height of its node's widget.</summary>
public sealed class HeightTween : Tween<int>
{
    public override int Value { get => Node.Get<Widget>()?.Height ?? 0; set => Node.Get<Widget>()?.Height = value; }

    protected override int Blend(int from, int to, float share) => (int)MathF.Round(float.Lerp(from, to, share));
}
