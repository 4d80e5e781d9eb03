/// <summary>Tells the player, once a run, that part of the content cannot be opened however often it is fetched.</summary>
public static class BrokenContent
{
    private const string Text = "BROKEN_CONTENT_TIP_STR";

    private static bool s_isTold;

    public static void Tell(string bundleName)
    {
        LoggerHelper.Error($"{bundleName} cannot be opened however often it is fetched, and is given up");
        if (s_isTold || Global.dialogMgr == null)
            return;

        s_isTold = true;
        Global.dialogMgr.ShowTopDialog(new DialogArgs
        {
            showBtnType = DialogShowBtnType.ONE,
            info = LanguageManager.Instance.getLanStr(Text),
            IsShowcloseBtn = false,
        });
    }
}
