namespace Module;

/// <summary>One value for a shader property; it must be of the kind that its type names.</summary>
public record struct RenderArg(MaterRenderJob.ArgType type, string key, object? value);

/// <summary>One material effect on a model's stack. An infinite time never runs out.</summary>
public class MaterRenderJob(string key, int index, float time, Action? callBack, RenderArg[]? renderArgs, int[]? jobArgs)
{
    public RenderArg[]? p_renderArgs = renderArgs;
    public Action? p_endCallBack = callBack;
    public string p_key = key;
    public int p_index = index;

    /// <summary>The seconds that are left.</summary>
    public float p_time = time;
    public float p_duration = time;

    /// <summary>For a fade: 1 to fade in rather than out, then the percentage below which it never goes.</summary>
    public int[]? p_jobArgs = jobArgs;

    public enum ArgType
    {
        Int = 0,
        Float = 1,
        Color = 2,
        Matrix = 3,
        Vector4 = 4,
        Texture = 5,
    }

    public static RenderArg makeArgFloat(string name, float value) => new(ArgType.Float, name, value);

    public static RenderArg makeArgInt(string name, int value) => new(ArgType.Int, name, value);

    public static RenderArg makeArgColor(string name, Color color) => new(ArgType.Color, name, color);

    public static RenderArg makeArgVector4(string name, Vector4 vector) => new(ArgType.Vector4, name, vector);
}
