/*
 * Photographs three toy templates with one camera setup, outlines each picture and hands them to
 * the base class, which packs them into an atlas inside the default atlas's folder.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.Toys;

/// <summary>Renders the icons of the car, the mount and the disc.</summary>
public sealed class ToyPortraits : PortraitAtlas
{
    private static readonly Shot Icon = new(176, 176) { Yaw = -32, Pitch = 14, Margin = 0.04f };

    protected override IEnumerable<(string Name, Texture Picture)> Take(BuildContext context) =>
        new[] { KittyKart.Template, Alpaca.Template, FlyingDisc.Template }.Select(template =>
            ($"item_{Path.GetFileNameWithoutExtension(template)}", Outlined(Studio.Portrait(context.Load<SceneObject>(template), Icon))));
}
