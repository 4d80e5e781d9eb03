namespace Module;

public partial class RendererMaterialSetter
{
    public static readonly string[] MATERINDEX_2_SHADERNAME =
        ["", CreatureDefine.SHADER_CHARACTER_DEAD_NAME, CreatureDefine.SHADER_CHARACTER_HURT_NAME];

    /// <summary>For each effect a list with one slot to a renderer; the first holds the template's materials.</summary>
    private readonly List<RenderMat>?[] m_materials = new List<RenderMat>?[MATER_NUM];

    /// <summary>What each renderer shows without an effect, which differs from the template's once clothes are put on.</summary>
    private List<RenderMat> m_worn = [];

    public enum MAT_TYPE
    {
        NORMAL = 0,
        SHADOW = 1,
        SELFSHADOW = 2,

        /// <summary>Not a character shader, so it has no variants.</summary>
        OTHER = 3,
    }

    private List<RenderMat> Current => _curUseIndex == MATER_NORMAL_INDEX ? m_worn : m_materials[_curUseIndex]!;

    /// <summary>A material of another shader with the same look: all of a character material's values, or else just the texture.</summary>
    public static Material createMatrial(Shader? shader, Material baseMat)
    {
        var material = new Material(shader) { MainTexture = baseMat.MainTexture };
        if (baseMat.Has("_MatCapB") || baseMat.Has("_MatCap"))
            material.CopyValuesFrom(baseMat);
        return material;
    }

    /// <summary>Takes over the model's materials, switching character shaders to the variant for this kind of shadow.</summary>
    public void Init(MAT_TYPE mattype)
    {
        var normal = m_baseModel.getAllMatrials().ConvertAll(material => new RenderMat(MATER_NORMAL_INDEX, material));
        foreach (var slot in normal.Where(slot => slot.partType != MAT_TYPE.OTHER && slot.partType != mattype))
        {
            if (ShaderManager.Instance.getShader(VariantOf(slot.material!.Shader.Name, mattype)) is { } variant)
                (slot.material, slot.partType) = (createMatrial(variant, slot.material), mattype);
        }

        m_materials[MATER_NORMAL_INDEX] = normal;
        m_worn = [.. normal];
        m_baseModel.setAllMatrials(normal);
    }

    public void setMatByIndex(int index, RenderArg[]? args)
    {
        NoteSwappedMaterials();
        _curUseIndex = index;
        if (index == MATER_NORMAL_INDEX)
            _lastUpdateTime = float.NegativeInfinity;

        AddMatrial(index);
        m_baseModel.setAllMatrials(Current);
        SetCurMatValue(args);
    }

    /// <summary>Makes an effect's materials on its first use.</summary>
    public void AddMatrial(int typeIndex) => m_materials[typeIndex] ??= m_worn.ConvertAll(worn => EffectSlot(typeIndex, worn));

    /// <summary>Ends all effects and forgets what was worn, for a body that goes back to the pool.</summary>
    public void RestoreTemplateMaterials()
    {
        clear();
        m_baseModel.setAllMatrials(m_materials[MATER_NORMAL_INDEX]!);
        NoteSwappedMaterials();
    }

    public void onDestroy()
    {
        foreach (var slot in m_materials.SelectMany(list => list ?? []).Union(m_worn))
            slot.Release();
    }

    private static string VariantOf(string shaderName, MAT_TYPE kind)
    {
        var pieces = shaderName.Split('_');
        var name = pieces is [_, CreatureDefine.SHADER_TRANS_ENDFIX, ..] ? $"{pieces[0]}_{pieces[1]}" : pieces[0];
        return kind switch
        {
            MAT_TYPE.NORMAL => name + CreatureDefine.SHADER_NOSHADOW_ENDFIX,
            MAT_TYPE.SELFSHADOW => name + CreatureDefine.SHADER_SELFSHADOW_ENDFIX,
            _ => name,
        };
    }

    private static RenderMat EffectSlot(int index, RenderMat worn) => new(
        index, worn.material is { } look ? createMatrial(ShaderManager.Instance.getShader(MATERINDEX_2_SHADERNAME[index]), look) : null);

    /// <summary>A material that this setter did not put on its renderer is newly worn, and its effects are made again from it.</summary>
    private void NoteSwappedMaterials()
    {
        var (renderers, normal) = (m_baseModel.Renderers, m_materials[MATER_NORMAL_INDEX]!);
        for (var i = 0; i < renderers.Count; i++)
        {
            var shown = renderers[i].Material;
            if (i < Current.Count && (ReferenceEquals(shown, Current[i].material) || ReferenceEquals(shown, m_worn[i].material)))
                continue;

            var isTemplates = i < normal.Count && ReferenceEquals(shown, normal[i].material);
            Put(m_worn, i, isTemplates ? normal[i] : new RenderMat(MATER_NORMAL_INDEX, shown, isShared: true));
            for (var effect = MATER_NORMAL_INDEX + 1; effect < MATER_NUM; effect++)
            {
                if (m_materials[effect] is { } list)
                    Put(list, i, EffectSlot(effect, m_worn[i]));
            }
        }
    }

    private void Put(List<RenderMat> list, int index, RenderMat slot)
    {
        if (index == list.Count)
        {
            list.Add(slot);
            return;
        }

        if (!m_materials[MATER_NORMAL_INDEX]!.Contains(list[index]))
            list[index].Release();
        list[index] = slot;
    }

    /// <summary>One renderer's material in one effect's list.</summary>
    public class RenderMat(int effectIndex, Material? shown, bool isShared = false)
    {
        public int materialType = effectIndex;
        public Material? material = shown;

        /// <summary>Others use the material too, so it is neither changed nor destroyed.</summary>
        public bool isSharedMat = isShared;

        public MAT_TYPE partType = (shown != null ? shown.Shader.Name : null) switch
        {
            CreatureDefine.SHADER_CHARACTER_COMMON_NAME or CreatureDefine.SHADER_CHARACTER_COMMON_NAME2
                or CreatureDefine.SHADER_CHARACTER_COMMON_TRANS_NAME => MAT_TYPE.SHADOW,
            CreatureDefine.SHADER_CHARACTER_SELF_SHADOW or CreatureDefine.SHADER_CHARACTER_SELF_TRANS_SHADOW => MAT_TYPE.SELFSHADOW,
            CreatureDefine.SHADER_CHARACTER_NO_SHADOW => MAT_TYPE.NORMAL,
            _ => MAT_TYPE.OTHER,
        };

        internal void Release()
        {
            if (!isSharedMat && material != null)
                material.Destroy();
        }
    }
}
