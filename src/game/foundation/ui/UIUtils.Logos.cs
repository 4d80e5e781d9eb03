public static partial class UIUtils
{
    /// <summary>Shows the configured logo or the language's, or the common one where the content has neither.</summary>
    public static void setLogoTexture(TextureWidget logo, Action? completed = null)
    {
        // Skips the load when no logo path is configured and the widget already shows the texture
        // of that name; the callback then runs before this method returns.
        if (BuildSettings.Read("CONFIG_OF_LOGO_PATH").Length == 0 && logo.Texture != null && logo.Texture.Name == LogoName())
        {
            completed?.Invoke();
            return;
        }

        var path = getLogoMatPath();
        // Falls back to the common logo when no bundle holds the chosen one.
        if (!ResourceManager.Instance.checkBundleExistByResName(path) || !getHadLogoTex())
            path = getCommonLogoMatPath();

        // Hides the widget until the load reports back, so that the previous picture is not seen
        // meanwhile.
        logo.Node.Active = false;
        logo.Node.GetOrAdd<SelfLoadTexTure>().LoadTeatureMat(path, _ =>
        {
            // The load is asynchronous and the widget may be gone when it ends. The caller is told
            // in either case, so nothing waiting for the logo hangs.
            if (logo != null)
                logo.Node.Active = true;
            completed?.Invoke();
        }, AssetType.NORMAL_ASSET_ASYNC);
    }

    public static string getLogoMatPath() => LogoMaterial(LogoName());

    /// <summary>
    /// The effect's material follows the same name as the logo, with "_e" added, so a configured
    /// logo name changes both.
    /// </summary>
    public static string getLogoEffectMatPath() => LogoMaterial(LogoName() + "_e");

    public static string getCommonLogoMatPath() => LogoMaterial("logo_c");

    public static bool getHadLogoTex() => true;

    /// <summary>Null unless the configuration names a background.</summary>
    public static string? getLoginBgTexturePath() =>
        BuildSettings.Read("CONFIG_OF_LOGIN_BG_NAME") is { Length: > 0 } name ? $"ArtResource/UI/texture/{name}.png" : null;

    /// <summary>
    /// A configured name wins over the language. Both the material path and the check for an
    /// already loaded texture use this name, so they agree on which logo is meant.
    /// </summary>
    private static string LogoName() => BuildSettings.Read("CONFIG_OF_LOGO_RES_NAME") is { Length: > 0 } name
        ? name
        : "logo_" + GameLanguageManager.Instance.getLanShort(GameLanguageManager.Instance.Lan, false);

    private static string LogoMaterial(string name) => PathManager.Instance.getCodeLoadTexturePath("platform", name);
}
