namespace Module;

/// <summary>Says which rows of a baked animation map each action covers.</summary>
public class CharacterAnimData : Component
{
    public List<CharacterAnimDataVO> p_animdatas = [];
    public int p_totalheight;
    public int p_anim_frameRate;

    /// <param name="allanimData">Each action's first and last row.</param>
    public void AddCharacterAnimData(int totalheight, int anim_frameRate, Dictionary<string, List<int>> allanimData)
    {
        (p_totalheight, p_anim_frameRate) = (totalheight, anim_frameRate);
        p_animdatas = [.. allanimData.Select(action => new CharacterAnimDataVO
        {
            p_actionname = action.Key,
            p_startIndex = action.Value[0],
            p_endindex = action.Value[1],
        })];
    }

    [Stored]
    public struct CharacterAnimDataVO
    {
        public string p_actionname;
        public int p_startIndex;
        public int p_endindex;
    }
}
