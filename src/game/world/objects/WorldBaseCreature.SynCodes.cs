/*
 * Translates between action names and the integer codes of movement messages, in both directions.
 * Low codes are indexes into SynActions; other codes are a table row's id plus the segment of its
 * table, which decoding subtracts again. Both directions try SynActions first, then the
 * interaction tables. Angles for messages are wrapped here too.
 */
using static ActionNameDefine;
using static CreatureDefine;

namespace World;

/// <summary>The fixed action codes of movement messages; from 100 on they name rows of the interaction tables.</summary>
public enum CreatureSynActionType
{
    /// <summary>
    /// Also the code of an action found nowhere, so a receiver cannot tell that from an empty name.
    /// </summary>
    NULL = 0,
    IDLE = 1,
    MOVE = 2,
    /// <summary>
    /// Shares its action with IDLE. Encoding takes the first match in SynActions, so the idle
    /// action becomes 1, while a received 3 still decodes to it.
    /// </summary>
    MOVEEND = 3,
    JUMP = 4,
    JUMPEND = 5,
    GETUP = 6,
    SLIDE = 7,
    PET_HIT = 8,
    FEIPAN = 9,
    /// <summary>
    /// Each value is an index into SynActions, so a new code needs its entry at the same position
    /// there.
    /// </summary>
    FAMILY_CREATE = 10,
}

// Poses and actions in the form that movement messages carry.
public partial class WorldBaseCreature
{
    private const float FullTurn = 360f;

    /// <summary>By <see cref="CreatureSynActionType"/>.</summary>
    private static readonly string[] SynActions =
    [
        "", ACTION_WORLD_IDLE, ACTION_WORLD_MOVE, ACTION_WORLD_IDLE, ACTION_WORLD_JUMP, ACTION_WORLD_STOP_JUMP,
        ACTION_WORLD_GETUP, ACTION_WORLD_SLIDE, ACTION_PET_BE_HIT, ACTION_WORLD_FEIPAN, ACTION_WORLD_FAMILY_CREATE,
    ];

    public float GetSynRoationY() => Maths.Wrap(GetRoationY(), FullTurn);

    public Vector3 GetSynRoation()
    {
        var angles = GetRoation();
        return new(Maths.Wrap(angles.X, FullTurn), Maths.Wrap(angles.Y, FullTurn), Maths.Wrap(angles.Z, FullTurn));
    }

    /// <summary>Empty for a code that names nothing.</summary>
    public string GetActionNameBySynAction(int actiontype) => actiontype >= 0 && actiontype < SynActions.Length
        ? SynActions[actiontype]
        : role_interactive_proto.Instance.Find(actiontype - CreatureActionSeg)?.action_name
            ?? role_interactive_other_proto.Instance.Find(actiontype - CreatureActionSegOther)?.initiate_action_name
            ?? role_interactive_other_proto.Instance.Find(actiontype - CreatureActionSegOtherBe)?.target_action_name
            ?? "";

    /// <summary>
    /// Without a controller or a current action the name is empty, which gives code 0.
    /// </summary>
    public int GetActionTypeByActionName() => GetActionTypeByActionName(p_actionController != null ? p_actionController.getSynAction() ?? "" : "");

    /// <summary>0 for an action that has no code.</summary>
    public int GetActionTypeByActionName(string actionname) =>
        Array.IndexOf(SynActions, actionname) is >= 0 and var code ? code : FindInteractionCode(actionname);

    private static int FindInteractionCode(string actionname)
    {
        var code = 0;
        void Consider(string action, string rowId, int segment)
        {
            // The first match wins, as code is no longer 0 afterwards. The id is parsed only for a
            // matching row, and must then be a whole number: id 7 gives 7 plus the segment.
            if (code == 0 && action == actionname)
                code = int.Parse(rowId) + segment;
        }

        role_interactive_proto.Instance.ListItem(row => Consider(row.action_name, row.id, CreatureActionSeg));
        role_interactive_other_proto.Instance.ListItem(row =>
        {
            // Within a row the initiator's action is tried first, so a name used for both sides
            // gets the initiator's code.
            Consider(row.initiate_action_name, row.id, CreatureActionSegOther);
            Consider(row.target_action_name, row.id, CreatureActionSegOtherBe);
        });
        return code;
    }
}
