namespace Purrlieu.Engine.Rendering;

/// <summary>Draws what one camera sees into a target: shadow maps, then opaque things, the sky and transparent things.</summary>
internal static class CameraPicture
{
    private static readonly DrawList List = new();

    public static void Draw(Camera camera, RenderTexture target, ClearMode clear, Color background)
    {
        var replacement = camera.ReplacementShader;
        var sun = replacement == null ? Lighting.SunFor(camera) : null;
        Gather(camera, sun);
        List.Palette.Upload();
        var frame = FrameValues.For(List.View, sun, target);
        if (List.NeedsShadows)
        {
            DrawShadowMaps(frame);
            List.Shadows.Describe(ref frame);
        }

        GraphicsDevice.SetTarget(target, withDepth: true);
        GraphicsDevice.Clear(clear is ClearMode.Sky or ClearMode.Color ? background : null, depth: clear != ClearMode.Nothing);
        Painter.Begin(frame);
        var place = 0;
        while (place < List.Count && List.QueueAt(place) <= DrawQueue.LastOpaque)
            DrawSeen(List[place++], replacement);

        if (clear == ClearMode.Sky && Lighting.Sky != null)
        {
            var pass = Lighting.Sky.Shader.Passes[0];
            var night = frame.Night > 0 ? ShaderFeatures.Night : ShaderFeatures.None;
            Painter.Draw(Drawing.ScreenQuad(Lighting.Sky, null), pass, pass.State, QualityFeature | night);
        }

        while (place < List.Count && List.QueueAt(place) < DrawList.FadedQueue)
            DrawSeen(List[place++], replacement);

        // What fades in the view is drawn over all the rest, each pixel of it by only its nearest surface: the depths of all of
        // it first, then its colours where they lie at those depths, so that one sees through it as one thin sheet, with none
        // of its own inner faces, as the body under a coat, showing through it.
        for (var faded = place; faded < List.Count && List.QueueAt(faded) == DrawList.FadedQueue; faded++)
            DrawDepth(List[faded]);

        while (place < List.Count)
            DrawSeen(List[place++], replacement);

        List.Clear();
    }

    /// <summary>Culls and sorts: all of a picture's work that needs no graphics.</summary>
    public static DrawList Gather(Camera camera, Light? sun)
    {
        List.Begin(camera, sun);
        foreach (var renderer in Renderer.Live)
        {
            if ((!renderer.IsSuppressed || !renderer.IsJoined && renderer.FadedIn(camera) > 0) && camera.Sees(renderer.Node.Layer) && renderer.Group?.Shows(renderer, camera) != false)
                renderer.Submit(List);
        }

        Drawing.SubmitSources(camera, List);
        foreach (var buffer in camera.CommandBuffers)
            buffer.Submit(List);

        List.Sort();
        return List;
    }

    private static ShaderFeatures QualityFeature => Quality.Level switch
    {
        Quality.Low => ShaderFeatures.LowQuality,
        Quality.High => ShaderFeatures.HighQuality,
        _ => ShaderFeatures.None,
    };

    private static void DrawSeen(in DrawItem item, Shader? replacement)
    {
        if ((item.Reach & Reach.Camera) == 0 || item.Faded >= 1f)
            return;

        var features = QualityFeature | (item.ReceivesShadows && List.NeedsShadows ? ShaderFeatures.SunShadows : 0)
            | (item.Faded > 0 ? ShaderFeatures.Faded : 0);
        var lights = List.Lights.Reaching(item.Box, item.Layer);
        foreach (var pass in (replacement ?? item.Material.Shader).Passes)
        {
            var state = item.Material.BlendsByAlpha && replacement == null ? pass.State with { Blend = BlendMode.Alpha } : pass.State;
            var blend = state.Blend;
            if (item.Faded > 0 && blend == BlendMode.Off)
                state = state with { Blend = BlendMode.Alpha, Depth = state.Depth == DepthMode.Off ? DepthMode.Off : DepthMode.Test };
            state = state with { Whole = WholeOf(item, state) };
            Painter.Draw(item, pass, state, features, List.View.IsMirrored, lights, blend);
        }
    }

    /// <summary>
    /// What has faded spares the pixels of the figure kept whole, which marks them where its surfaces are seen: its own colour
    /// shows through nothing before it.
    /// </summary>
    private static WholeMark WholeOf(in DrawItem item, in PassState state) =>
        item.Faded > 0 ? WholeMark.Spares : item.KeptWhole && state.Depth == DepthMode.Write ? WholeMark.Marks : WholeMark.None;

    /// <summary>Lays down the depths of a faded solid thing, whose colours follow.</summary>
    private static void DrawDepth(in DrawItem item)
    {
        if ((item.Reach & Reach.Camera) == 0 || item.Faded >= 1f)
            return;

        foreach (var pass in item.Material.Shader.Passes)
        {
            if (pass.State.Depth != DepthMode.Off)
            {
                var state = pass.State with { Blend = BlendMode.Off, Depth = DepthMode.Write, DepthOnly = true, Whole = WholeMark.Spares };
                Painter.Draw(item, pass, state, QualityFeature | ShaderFeatures.Faded, List.View.IsMirrored);
            }
        }
    }

    private static void DrawShadowMaps(FrameValues frame)
    {
        ShadowMap.Begin(List.Shadows.MapCount);
        for (var map = 0; map < List.Shadows.MapCount; map++)
        {
            ShadowMap.Select(map);
            frame.WorldToClip = List.Shadows.WorldToClip(map);
            Painter.Begin(frame);
            var reach = map == 0 ? Reach.NearShadow : Reach.FarShadow;
            for (var place = 0; place < List.Count; place++)
            {
                ref readonly var item = ref List[place];
                if ((item.Reach & reach) != 0 && item.Material.Shader.Passes[0] is { State.Shadow: not ShadowMode.Off } pass)
                {
                    // Both sides cast, so that a roof or an awning made of one sheet keeps the sun out.
                    var placed = item with { Placement = item.PlacementIn(reach) };
                    Painter.Draw(placed, pass, new PassState { Cull = CullMode.Off }, ShaderFeatures.ShadowPass);
                }
            }
        }

        ShadowMap.End();
    }
}
