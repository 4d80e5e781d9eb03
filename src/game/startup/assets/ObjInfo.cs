/// <summary>The record of an object that the asset manager has handed out.</summary>
public class ObjInfo
{
    /// <summary>The path that it was loaded under.</summary>
    public required string Name;

    public required EngineObject obj;

    /// <summary>Whether it is a copy of a template, to be destroyed when it is given back.</summary>
    public bool IsInstance;

    /// <summary>The hand-outs not yet given back.</summary>
    public int count;

    /// <summary>Whether the next change of scene gives it back.</summary>
    public bool AutoReleaseOnLoad;
}

/// <summary>The kinds of object whose newest few outlast a change of scene.</summary>
public enum CacheType
{
    TYPE_WND = 0,
    TYPE_SCENE = 1,
    TYPE_CREATURE = 2,
}

public record CacheAsset(CacheType type, ObjInfo objInfo);
