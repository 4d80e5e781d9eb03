using Purrlieu.Engine.UI;

namespace Purrlieu.Content;

/// <summary>Fails a template whose sprite names a picture that its atlas does not have.</summary>
public sealed class SpriteRule : ComponentRule<Sprite>
{
    /// <summary>Reports a name that is not empty and not in the atlas; null stands for the default atlas.</summary>
    public static void Check(string name, string? atlasPath, Place place, SourceReader sources)
    {
        var names = AtlasImporter.NamesIn(atlasPath, sources).ToList();
        var where = atlasPath == null ? "in no atlas" : $"not in {atlasPath}";
        if (name.Length > 0 && !names.Contains(name))
            sources.Error(place, $"sprite \"{name}\" is {where}{Spelling.Hint(name, names)}");
    }

    public override void Apply(ComponentDraft draft, BuildContext context)
    {
        if (draft[nameof(Sprite.Image)] is { } image)
            Check(image.Text, draft.AssetOf("atlas"), image.Place, context);
    }
}

/// <summary>The same for the pictures of a button's states, which are looked for in every atlas.</summary>
public sealed class ButtonRule : ComponentRule<Button>
{
    private static readonly string[] Members =
        [nameof(Button.NormalImage), nameof(Button.HoverImage), nameof(Button.PressedImage), nameof(Button.DisabledImage)];

    public override void Apply(ComponentDraft draft, BuildContext context)
    {
        foreach (var image in Members.Select(member => draft[member]).OfType<YamlValue>())
        {
            if (!context.AssetPaths(".atlas").Any(atlas => AtlasImporter.NamesIn(atlas, context).Contains(image.Text)))
                SpriteRule.Check(image.Text, null, image.Place, context);
        }
    }
}
