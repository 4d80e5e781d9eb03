/// <summary>A benefit that the player wants in return for watching a video.</summary>
public class AdOpenData(AdOpenType type, params object[] paramser)
{
    public AdOpenType p_tryontype = type;
    public object[] p_parameter = paramser;

    /// <summary>Numbers must agree in type too: a byte 4 is not an int 4.</summary>
    public bool GetIsSameTo(AdOpenData? comparedata) =>
        p_tryontype == comparedata?.p_tryontype && p_parameter.SequenceEqual(comparedata.p_parameter);
}
