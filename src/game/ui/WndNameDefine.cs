/// <summary>The names by which windows are opened.</summary>
public static class WndNameDefine // TODO(ui)
{
    public const string TOP_DIALOG = "top_dialog";
}
