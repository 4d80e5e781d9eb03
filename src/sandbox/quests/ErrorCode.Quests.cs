namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int QuestNotRunning = 30101;
    public const int NoSuchPetQuest = 30102;
    public const int EverQuestNotFinished = 177101;
    public const int EverQuestRewardTaken = 177102;
    public const int NotEnoughActivity = 177103;
}
