/*
 * Turns a draw item into calls on the graphics device. Begin uploads the frame's values and
 * forgets the previous draw; Draw then picks a program variant, sends it the values, placement,
 * lights and fade it needs, sets the state and draws the geometry. Successive draws share the
 * static last field, so Begin must run again once a material or value has changed.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>Issues draws: picks each one's program, and passes on only what differs from the draw before.</summary>
internal static class Painter
{
    private static (GpuProgram? Program, Material? Material, ShaderValues? Values, int FirstInstance) last;

    /// <summary>Starts a run of draws, during which no material or value changes.</summary>
    public static void Begin(in FrameValues frame)
    {
        frame.Upload();
        // The comparison in Draw looks at which material is used, not at what is in it, so a
        // changed one would otherwise be skipped.
        last = default;
    }

    /// <param name="blendBeforeFading">How the pass blends of itself, where the draw is faded and <paramref name="state"/> blends
    /// it by alpha.</param>
    public static void Draw(
        in DrawItem item, ShaderPass pass, PassState state, ShaderFeatures features, bool viewIsMirrored = false,
        ReadOnlySpan<LocalLight> lights = default, BlendMode blendBeforeFading = BlendMode.Off)
    {
        ref readonly var placement = ref item.Placement;
        // A main texture among the item's own values comes before the material's.
        var isTextured = (ShaderValues.TextureOf(item.Values, ShaderKey.MainTexture) ?? item.Material.MainTexture) != null;
        features |= placement.Feature | (lights.IsEmpty ? 0 : ShaderFeatures.LocalLights) | (isTextured ? ShaderFeatures.Textured : 0);
        // Keyword bits count along one shader's own list, so they mean nothing to a pass of
        // another shader.
        var keywords = ReferenceEquals(pass.Shader, item.Material.Shader) ? item.Material.KeywordMask : 0;
        // A variant that fails to compile is null, and the broken shader's first pass stands in
        // for it.
        var program = GpuProgram.For(pass, features, keywords) ?? GpuProgram.For(Shader.Broken.Passes[0], features, 0);
        if (program is null)
            return;

        program.Bind();
        if (!ReferenceEquals(last.Program, program) || !ReferenceEquals(last.Material, item.Material)
            || last.Values != item.Values || last.FirstInstance != placement.FirstInstance)
        {
            program.SetValues(item.Material, item.Values, placement.FirstInstance);
            last = (program, item.Material, item.Values, placement.FirstInstance);
        }

        if (placement.Feature == ShaderFeatures.None)
            program.SetModel(placement.Matrix);
        else
            program.SetPalettePlace(placement.PalettePlace);

        if ((placement.Feature & ShaderFeatures.Morphed) != 0 && item.Geometry is Mesh mesh)
            GpuShapes.Bind(mesh);

        if (!lights.IsEmpty)
            program.SetLights(lights);

        if ((features & ShaderFeatures.Faded) != 0)
            program.SetFade(item.Faded, blendBeforeFading);

        GraphicsDevice.SetState(state);
        // Two mirrorings cancel out: a mirrored item in a mirrored view counts as unmirrored.
        GraphicsDevice.SetMirrored(placement.IsMirrored != viewIsMirrored);
        GpuGeometry.Draw(item.Geometry, item.Slot, item.FollowingSlots, placement.Instances, item.SkipFirst, item.SkipLast);
    }
}
