/*
 * Wraps a studio with one figure in it, and changes that figure through chained calls that return
 * the same sitter. Dressing comes first, then Only, because it hides just the renderers present at
 * that moment. Take comes last and once, since it disposes of the studio.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.People;

/// <summary>A figure in the studio, dressed from table rows much as the game would dress it.</summary>
internal sealed class Sitter
{
    private readonly Props props;
    private readonly Studio studio;

    public Sitter(YamlValue modelRow, Props props)
    {
        this.props = props;
        var path = props.TemplateOf(modelRow["main_modelId"]);
        studio = new Studio(props.Load<SceneObject>(path));
        // The controller lies beside the template and holds the states that Pose asks for by name.
        studio.Subject.Get<Animator>()!.Controller = props.Load<AnimatorController>(ModelFiles.Beside(path, "edit.controller"));
    }

    /// <summary>Puts on the part with that id in model_single_config.</summary>
    public Sitter Wear(YamlValue? model)
    {
        var part = props.Load<SceneObject>(props.TemplateOf(model));
        // The part's own renderer tells which slot it fills. Whatever holds that slot is destroyed
        // before the new part goes on, so the two are not drawn together and a later search by
        // slot finds the new one. An empty slot is fine.
        var slot = part.GetBelow<SkinnedMeshRenderer>(includeInactive: true)!.Name;
        studio.Subject.Find(slot)?.DestroyNow();
        studio.Dress(part);
        return this;
    }

    /// <summary>
    /// One garment may bring several models. They go on in order, so a later one replaces an
    /// earlier one of the same slot.
    /// </summary>
    public Sitter Clothes(params IEnumerable<YamlValue> clothRows) =>
        clothRows.SelectMany(cloth => cloth["model_id"]!.Items).Aggregate(this, (sitter, model) => sitter.Wear(model));

    public Sitter Outfit(YamlValue preset, YamlValue role)
    {
        YamlValue[] clothes = [.. preset["clothes"]!.Items.Select(id => props.Table("cloth_part_proto")[id]!)];
        // Only the presence of conflict_hairs counts, not what it lists: one such garment is
        // enough to swap the hair for the role's fixed one.
        if (clothes.Any(cloth => cloth["conflict_hairs"] != null))
            Wear(role["fix_hair_modelid"]);
        return Clothes(clothes);
    }

    public Sitter Eyes(YamlValue shapeRow)
    {
        RendererOf(Part.Eyes).Material = props.Load<Material>(ModelFiles.EyeMaterialOf(shapeRow));
        return this;
    }

    /// <summary>
    /// Hair and brows must be put on before they are dyed, because Wear destroys the old renderer
    /// along with its colour.
    /// </summary>
    public Sitter Face(YamlValue preset)
    {
        Wear(props.Table("hairshape_proto")[preset["hairshap_id"]]!["model_id"]);
        Wear(props.Table("eyeblow_shape_proto")[preset["eyeblow_shapeid"]]!["model_id"]);
        Dye(Part.Hair, props.Table("face_color_proto")[preset["haircolor_id"]]!);
        Dye(Part.Brows, props.Table("face_eyebrow_color_proto")[preset["eyeblow_color"]]!);
        return Eyes(props.Table("eye_shape_proto")[preset["eye_shapeid"]]!);
    }

    public Sitter Pose(string state, float phase)
    {
        studio.Pose(state, phase);
        return this;
    }

    /// <summary>Hides all but some renderers.</summary>
    public Sitter Only(params IEnumerable<string> slots)
    {
        studio.Subject.GetAllBelow<Renderer>().ForEach(renderer => renderer.Enabled = slots.Contains(renderer.Name));
        return this;
    }

    /// <summary>Takes the picture and ends the sitting.</summary>
    public Texture Take(Shot shot)
    {
        using (studio)
            return studio.Take(shot);
    }

    /// <summary>
    /// The slot must be filled, or this throws.
    /// </summary>
    private Renderer RendererOf(string slot) => studio.Subject.Find(slot)!.Get<Renderer>()!;

    /// <summary>
    /// Colours a copy of the material, because Props hands the same loaded asset to later sitters,
    /// who would otherwise inherit the dye. The row needs at least three channels; the alpha is set
    /// to 255.
    /// </summary>
    private void Dye(string slot, YamlValue colourRow)
    {
        byte[] colour = [.. colourRow["color"]!.Items.Select(channel => (byte)channel.AsInt())];
        RendererOf(slot).Material =
            new Material(RendererOf(slot).Material!) { Color = Color.FromBytes(colour[0], colour[1], colour[2], 255) };
    }
}
