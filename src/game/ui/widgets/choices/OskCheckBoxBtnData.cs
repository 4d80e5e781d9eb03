/// <summary>The value that a check box stands for, and its caption.</summary>
public class OskCheckBoxBtnData(byte id, string tagStr)
{
    public byte p_id = id;
    public string p_tagStr = tagStr;
}
