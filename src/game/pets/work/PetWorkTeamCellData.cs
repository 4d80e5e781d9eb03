namespace Module;

/// <summary>One place in a work team: the point it belongs to and its number, from 1.</summary>
public class PetWorkTeamCellData(PetWorkPointVo pointData, int teamIndex)
{
    public PetWorkPointVo p_pointData = pointData;
    public int p_teamIndex = teamIndex;

    /// <summary>Whether the point's team is large enough to have this place.</summary>
    public bool GetIsUnLock() => p_pointData.GetCanWorkNum() >= p_teamIndex;
}
