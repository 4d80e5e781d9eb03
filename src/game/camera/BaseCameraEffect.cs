namespace Module;

/// <summary>Something that moves the camera or filters its picture.</summary>
public abstract class BaseCameraEffect // TODO(camera)
{
    public enum EffectType
    {
        POSTEFFECT_COLOR_WHITEREDBLACK = 12,
    }
}
