/*
 * Result of a NotificationController scan; None is the default before the first one.
 */
namespace Core.ConsumeUpgrades;

public enum NotificationStatus
{
    None = 0,
    CanUpgrade = 1,
    CannotUpgrade = 2,
}
