/// <summary>Whether a dialog's text is fixed, or asked for again every second.</summary>
public enum DialogInfoType
{
    NORMAL = 0,
    UPDATEINFO = 1,
}
