/// <summary>How a path is loaded.</summary>
public enum AssetType
{
    /// <summary>At once, when its bundles are open.</summary>
    NORMAL_ASSET = 0,
    NORMAL_ASSET_ASYNC = 1,

    /// <summary>As a scene that replaces the open ones.</summary>
    SCENE = 2,
    SCENE_ADDITIVE = 3,
}
