/*
 * Writes shader values onto the materials that the model shows at the moment. SetCurMatValue and
 * SetCurMatDyeing go through SetValues, which first takes in clothes put on since the last call,
 * then has setMatShderArgs fill each material. onUpdate calls RefreshShadowMatrix each frame, and
 * a new shadow matrix takes the same path. Init must have run first, since the template's list is
 * read on the way.
 */
namespace Module;

public partial class RendererMaterialSetter
{
    private const int Undyed = -1;
    private const string OwnColorProperty = "_AvatarColorOri";
    private const float ShadowRefreshSeconds = 1;
    private const float ShadowRefreshRise = 0.05f;

    /// <summary>For scripts: keeps a flat shadow's matrix up to date on the materials that take one.</summary>
    public bool useShadowUpdate;

    /// <summary>
    /// NaN fails the comparison in RefreshShadowMatrix, so the first check refreshes whatever the
    /// clock says.
    /// </summary>
    private float shadowUpdateHight = float.NaN;
    private float _lastUpdateTime;

    public static void setMatShderArgs(Material mat, RenderArg[]? args)
    {
        foreach (var (type, key, value) in args ?? [])
        {
            switch (type)
            {
                // Both kinds are set as a float, and null becomes 0. A null colour, matrix or
                // vector throws in its cast, while a null texture is passed on.
                case MaterRenderJob.ArgType.Int or MaterRenderJob.ArgType.Float:
                    mat.Set(key, Convert.ToSingle(value));
                    break;
                case MaterRenderJob.ArgType.Color:
                    mat.Set(key, (Color)value!);
                    break;
                case MaterRenderJob.ArgType.Matrix:
                    mat.Set(key, (Matrix4x4)value!);
                    break;
                case MaterRenderJob.ArgType.Vector4:
                    mat.Set(key, (Vector4)value!);
                    break;
                case MaterRenderJob.ArgType.Texture:
                    mat.Set(key, (Texture?)value);
                    break;
            }
        }
    }

    public void SetCurMatValue(RenderArg[]? args) => SetValues(args, only: null);

    public void SetCurMatDyeing(hero_tint m_hero_int)
    {
        var part = m_hero_int.part_index;
        var mix = m_hero_int.h == Undyed
            ? [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ]
            : ColorUtils.cal_mix_channel_params(GetAvatarOriColor(part), ColorUtils.hsvInt2rgbC(m_hero_int));
        // Part 2 gets _ParamsR2, _ParamsG2 and _ParamsB2, one row each; for an undyed part these
        // are the rows of an identity matrix.
        SetCurMatValue([.. "RGB".Zip(mix, (channel, row) => MaterRenderJob.makeArgColor($"_Params{channel}{part}", Color.FromVector(row)))]);
    }

    /// <summary>The undyed colour of a part; white on a model that cannot be dyed.</summary>
    public Color GetAvatarOriColor(int inedx)
    {
        NoteSwappedMaterials();
        var dyeable = Current.Find(slot => (slot.material != null && slot.material.Has(OwnColorProperty + 1)));
        return dyeable?.material!.GetColor(OwnColorProperty + inedx) ?? Color.White;
    }

    private void SetValues(RenderArg[]? args, MAT_TYPE? only)
    {
        if (args == null)
            return;

        NoteSwappedMaterials();
        foreach (var slot in Current)
        {
            if (slot.material == null || (only != null && slot.partType != only))
                continue;

            // A garment's material is also on everyone else who wears it.
            if (slot.isSharedMat)
                (slot.material, slot.isSharedMat) = (new Material(slot.material), false);
            setMatShderArgs(slot.material, args);
        }

        // A copy made above has to reach its renderer, or the next NoteSwappedMaterials would take
        // the shared material for new clothes and drop the copy with its values.
        m_baseModel.setAllMatrials(Current);
    }

    private void RefreshShadowMatrix()
    {
        if (!useShadowUpdate || m_baseModel.p_Object is not { Parent: { } root } body)
            return;
        // Either limit is enough: a rise of 0.06 refreshes after only 0.2 seconds. Going back to
        // the normal materials sets the time to negative infinity, which forces a refresh.
        if (Clock.RealTime - _lastUpdateTime <= ShadowRefreshSeconds && Math.Abs(root.Position.Y - shadowUpdateHight) <= ShadowRefreshRise)
            return;

        (_lastUpdateTime, shadowUpdateHight) = (Clock.RealTime, root.Position.Y);
        var matrix = ShadowRenderer.UpdateShadowMatrix(Vector3.Up, -body.Position.Y, 0);
        SetValues([new RenderArg(MaterRenderJob.ArgType.Matrix, "_shadowMatrix", matrix)], MAT_TYPE.SHADOW);
    }
}
