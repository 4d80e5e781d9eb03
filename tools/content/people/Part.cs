using Purrlieu.Content.Kits;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.People;

/// <summary>What one renderer of a figure shows: a skinned shape, and the name of its print in the prints folder, if any.</summary>
internal sealed record Part(string Slot, Func<Shape> Make, string? Print = null)
{
    public const string Folder = "Prefabs/CreaturePart/";
    public const string Head = "head", Hair = "hair", Eyes = "eyeball", Brows = "eyebrow";
    public const string Top = "body", Bottom = "leg", Shoes = "foot", Hands = "hand", Hat = "hat";

    /// <summary>Multiplies its colours, as the game does with hair and eyebrows.</summary>
    public Tint Color { get; init; } = "#FFFFFF";

    public Part Changed(Func<Shape, Shape> change) => this with { Make = () => change(Make()) };

    /// <summary>A template of parts on a rig.</summary>
    public static SceneObject Assemble(Model model, IReadOnlyList<Part> parts, BuildContext context)
    {
        foreach (var part in parts)
            model.Add(part.Slot, part.Make());
        var template = model.ToTemplate(context);
        foreach (var part in parts)
            template.Find(part.Slot)!.Get<Renderer>()!.Material = part.MaterialIn(context);
        return template;
    }

    private Material MaterialIn(BuildContext context)
    {
        if (Slot == Eyes)
            return context.Reference<Material>($"{Folder}eyes/{Print}.mat");

        var material = new Material(context.FindShader("Osk/character/character")) { Name = Slot, Color = Color };
        if (Print != null)
            material.MainTexture = context.Reference<Texture>($"{Folder}prints/{Print}.png");

        // Skin is shaded towards rose, never grey.
        material.Set("_ShadeTint", Slot == Head ? new Color(1.36f, 1.06f, 0.9f, 0.62f) : new Color(1.3f, 1.08f, 0.92f, 0.92f));
        return material;
    }
}
