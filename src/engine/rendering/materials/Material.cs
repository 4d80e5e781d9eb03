namespace Purrlieu.Engine.Rendering;

/// <summary>A shader together with the values and keywords it draws with.</summary>
public sealed class Material : Asset
{
    private readonly HashSet<string> keywords = [];
    private int? queue;

    /// <param name="shader">Null, as a failed look-up gives, makes a material that shows the gap in magenta.</param>
    public Material(Shader? shader)
    {
        Shader = shader != null ? shader : Shader.Broken;
        Name = Shader.Name;
    }

    /// <summary>Makes an independent copy.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        queue = source.queue;
        CopyValuesFrom(source);
    }

    private Material() : this(shader: null)
    {
    }

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            KeywordMask = value.MaskOf(keywords);
        }
    }

    /// <summary>The values set on this material, without the shader's defaults.</summary>
    public ShaderValues Values { get; } = new();

    /// <summary>The place in the order of drawing (see <see cref="DrawQueue"/>); the shader's until it is set.</summary>
    public int Queue
    {
        get => queue ?? Shader.Queue;
        set => queue = value;
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderKey.MainTexture);
        set => Set(ShaderKey.MainTexture, value);
    }

    /// <summary>The first colour that the shader declares, whatever its name.</summary>
    public Color Color
    {
        get => GetColor(Shader.MainColor);
        set => Set(Shader.MainColor, value);
    }

    internal int KeywordMask { get; private set; }

    /// <summary>Blends its opaque passes over what is already drawn, as a joined figure does whose see-through parts go in its one draw.</summary>
    internal bool BlendsByAlpha { get; set; }

    /// <summary>Whether the shader declares a property of this name.</summary>
    public bool Has(ShaderKey key) => Shader.Defaults.Has(key);

    public void Set(ShaderKey key, float value) => Values.Set(key, value);

    public void Set(ShaderKey key, Color value) => Values.Set(key, value);

    public void Set(ShaderKey key, Vector4 value) => Values.Set(key, value);

    public void Set(ShaderKey key, Texture? value) => Values.Set(key, value);

    public void Set(ShaderKey key, in Matrix4x4 value) => Values.Set(key, value);

    public float GetFloat(ShaderKey key) => Holder(key).GetFloat(key);

    public Color GetColor(ShaderKey key) => Holder(key).GetColor(key);

    public Vector4 GetVector(ShaderKey key) => Holder(key).GetVector(key);

    public Texture? GetTexture(ShaderKey key) => Values.GetTexture(key);

    /// <summary>The scale (x, y) and offset (z, w) of a texture's coordinates.</summary>
    public Vector4 GetTiling(string texture) => GetVector(Shader.TilingKey(texture));

    public void SetTextureScale(string texture, Vector2 scale) =>
        Set(Shader.TilingKey(texture), GetTiling(texture) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(string texture, Vector2 offset) =>
        Set(Shader.TilingKey(texture), GetTiling(texture) with { Z = offset.X, W = offset.Y });

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        _ = on ? keywords.Add(keyword) : keywords.Remove(keyword);
        KeywordMask = Shader.MaskOf(keywords);
    }

    /// <summary>Takes the values and keywords of another material, and keeps its own shader and queue.</summary>
    public void CopyValuesFrom(Material source)
    {
        Values.SetAll(source.Values);
        keywords.UnionWith(source.keywords);
        KeywordMask = Shader.MaskOf(keywords);
    }

    protected override void Write(AssetWriter writer)
    {
        // The engine's own shaders are in no bundle, so they go by name.
        writer.Write(Name);
        writer.Write(Shader.Name);
        writer.WriteAsset(Shader.IsBuiltIn ? null : Shader);
        writer.Write(queue ?? -1);
        writer.WriteValue(keywords.Order(StringComparer.Ordinal).ToArray());
        Values.Write(writer);
    }

    protected override void Read(AssetReader reader)
    {
        (Name, var shaderName, var shader) = (reader.ReadString(), reader.ReadString(), reader.ReadAsset<Shader>());
        queue = reader.ReadInt32() is >= 0 and var stored ? stored : null;
        keywords.UnionWith(reader.ReadValue<string[]>());
        Shader = shader ?? Shader.FindBuiltIn(shaderName) ?? throw new InvalidDataException($"there is no shader \"{shaderName}\"");
        Values.Read(reader);
    }

    private ShaderValues Holder(ShaderKey key) => Values.Has(key) ? Values : Shader.Defaults;
}
