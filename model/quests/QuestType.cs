/*
 * Numbers the quest kinds explicitly, so reordering the members leaves their values unchanged.
 */
namespace Core.Quests;

public enum QuestType
{
    None = 0,
    UnloadCargoAmount = 1,
    KillUnits = 2,
    UpgradeStatToLevel = 3,
    UpgradeStatNTimes = 4,
    ReachLevel = 5,
}
