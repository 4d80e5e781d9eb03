/// <summary>Keeps the two UI fonts loaded for as long as the process lives.</summary>
public class FontManager
{
    public const string DefaultFontName = "FZHJT";
    public const string DefaultFontCT = "FZHJTJC";
    public const string DefaultFontResourcePath = "Font/FZHJT.TTF";
    public const string FontResouceJC = "Font/FZHJTJC.ttf";

    private static FontManager? m_instance;

    private readonly string[] preLoadFontNameList = [DefaultFontResourcePath, FontResouceJC];
    /// <summary>
    /// An entry is null when the asset that came back is not a Font.
    /// </summary>
    private readonly List<Font?> mFontCache = [];

    public static FontManager Instance => m_instance ??= new FontManager();

    public void InitFonts()
    {
        // The callback below fills the cache, so a filled cache means that the fonts have arrived
        // and a later call has nothing to do.
        if (mFontCache.Count > 0)
            return;

        AssetManager.Instance.getResources(
            preLoadFontNameList, fonts => mFontCache.AddRange(fonts.Select(font => font as Font)), null, false, AssetType.NORMAL_ASSET_ASYNC);
    }
}
