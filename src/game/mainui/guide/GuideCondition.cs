/*
 * Evaluates conditions written as text against the player's present state. Decide splits the text
 * into terms joined by "&" or by "|", and CheckoneExecute parses each term into a kind and its
 * numbers and picks the check for that kind. A check tests either a count against a range or a
 * fact against a flag. Nothing is cached: the managers are asked on each call.
 */
using System.Globalization;
using static Module.GuideDefine;

namespace Module;

/// <summary>Decides a step's condition, such as "1(1001,0)&amp;2(5,10)". One that cannot be read does not hold.</summary>
public class GuideCondition
{
    private static PetManager Pets => PetManager.Instance;

    /// <summary>
    /// No condition always holds. A single term passes as an "or" of one. The two signs cannot be
    /// mixed: "1(1,0)|2(5,10)&amp;3(1,2)" is split at "&amp;" only, and its first part then fails
    /// to parse, so the whole is false.
    /// </summary>
    public bool Decide(string? condition) => condition switch
    {
        null or "" => true,
        _ when condition.Contains('&') => CheckandExecute(condition),
        _ => CheckorExecute(condition),
    };

    /// <summary>
    /// Both ends count: 5,10 holds from 5 to 10. Fewer than two numbers never hold, and further
    /// ones are ignored.
    /// </summary>
    private static bool InRange(int[] args, long value) => args is [var min, var max, ..] && min <= value && value <= max;

    // A flag of 1 asks for the fact, and one of 0 for its opposite.
    private static bool Matches(int flag, bool fact) => flag == (fact ? 1 : 0);

    private bool CheckandExecute(string condition) => condition.Split('&').All(CheckoneExecute);

    private bool CheckorExecute(string condition) => condition.Split('|').Any(CheckoneExecute);

    private bool CheckoneExecute(string condition)
    {
        // "2(5,10)" splits into "2" and "5,10)", and the pattern drops the closing bracket,
        // leaving "5,10". A second "(" or a missing ")" fails the match.
        if (condition.Split('(') is not [var kind, [.. var list, ')']])
            return false;

        List<int> numbers = [];
        foreach (var text in list.Split(',').Prepend(kind))
        {
            // One unreadable number fails the whole term, as in "2(5,)".
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number))
                return false;
            numbers.Add(number);
        }

        // Holds at least one number, since empty brackets yield an empty text that fails to parse
        // above. The checks that read args[0] directly rely on this.
        int[] args = [.. numbers.Skip(1)];
        return (GuideConditionType)numbers[0] switch
        {
            GuideConditionType.CheckIsHadGuide => CheckIsHadGuide(args),
            GuideConditionType.Level => checkLevel(args),
            GuideConditionType.CheckDrawTimes => checkDrawTimes(args),
            GuideConditionType.CheckQuestFinTimes => checkQuestFinTimes(args),
            GuideConditionType.CheckPetLevelTimes => checkPetLevelTimes(args),
            GuideConditionType.CheckHadQuest => checkCurFollowPetHadQuest(args),
            GuideConditionType.CheckIsHadPetFollow => checkIsHadPetFollow(args),
            GuideConditionType.CheckIsDoingQuest => CheckIsDoingQuest(args),
            GuideConditionType.CheckProtoNums => checkProtoNums(args),
            _ => false,
        };
    }

    private bool CheckIsHadGuide(int[] args) => args is [var id, var flag, ..] && Matches(flag, GuideManager.Instance.GetIsHadGuideId(id));

    private bool checkLevel(int[] args) => InRange(args, MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_LEVEL));

    private bool checkDrawTimes(int[] args) => InRange(args, Pets.GetAccDrawTimes());

    private bool checkQuestFinTimes(int[] args) => InRange(args, Pets.GetAccQuestFinTimes());

    private bool checkPetLevelTimes(int[] args) => InRange(args, Pets.GetAccLevelUpTimes());

    /// <summary>
    /// Needs a following pet whatever the flag: without one, even a flag of 0 does not hold.
    /// </summary>
    private bool checkCurFollowPetHadQuest(int[] args) =>
        args is [var quest, var flag, ..] && Pets.GetFollowPet() is { } pet && Matches(flag, PetUtil.GetHadQuestId(pet, quest));

    /// <summary>
    /// Takes the flag alone: 1 asks for a following pet, 0 for none.
    /// </summary>
    private bool checkIsHadPetFollow(int[] args) => Matches(args[0], Pets.GetFollowPet() != null);

    /// <summary>
    /// The quest itself is looked up in QuestManager, but a pet must be following for either flag.
    /// </summary>
    private bool CheckIsDoingQuest(int[] args) =>
        args is [var quest, var flag, ..] && Pets.GetFollowPet() != null && Matches(flag, QuestManager.Instance.GetIsGoingQuse(quest));

    /// <summary>
    /// The first number is the item and the next two the range: 1001,1,5 holds while the player has
    /// 1 to 5 of item 1001.
    /// </summary>
    private bool checkProtoNums(int[] args) => InRange(args[1..], ItemUtil.getItemNum(args[0]));
}
