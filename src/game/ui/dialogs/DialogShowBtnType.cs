/// <summary>Which buttons a dialog shows.</summary>
public enum DialogShowBtnType
{
    NONE = 0,
    ONE = 1,
    TWO = 2,
    ITEM = 3,
}
