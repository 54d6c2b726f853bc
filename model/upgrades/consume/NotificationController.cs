/*
 * Folds the watched tracks into one status by asking their CanUpgrade, storage by storage, until
 * one says yes. The constructor subscribes to the tracks and their storages, then calculates once;
 * afterwards either kind of event leads to ReCalculateStatus, which scans again from the start.
 * Dispose has to be called to end this, because the subscriptions keep the controller referenced
 * by the tracks and storages.
 */
using Core.Items;

namespace Core.ConsumeUpgrades;

/// <summary>
/// Watches item-priced tracks and the storages that pay them and reports one status: whether any track can
/// be upgraded now. Only changes of the status are announced.
/// </summary>
public class NotificationController : IDisposable
{
    // Storages in the order first met, each with its tracks in the order given.
    private readonly List<KeyValuePair<ItemsStorage, List<IItemConsumableUpgradesManager>>> storages = new();
    private readonly List<IItemConsumableUpgradesManager> watchedTracks = new();
    private NotificationStatus status;

    public NotificationController(IItemConsumableUpgradesManager[] upgradesManagers)
    {
        ArgumentNullException.ThrowIfNull(upgradesManagers);
        foreach (var manager in upgradesManagers)
        {
            // The storage event alone is not enough: a free upgrade removes no items, yet it may
            // reach the last level. A track given twice is subscribed and listed twice, so Dispose
            // removes both.
            manager.OnUpgrade += ReCalculateStatus;
            watchedTracks.Add(manager);
            var tracks = FindTracks(manager.Storage);
            if (tracks is null)
            {
                tracks = new List<IItemConsumableUpgradesManager>();
                storages.Add(new KeyValuePair<ItemsStorage, List<IItemConsumableUpgradesManager>>(manager.Storage, tracks));
                // Reached only for a storage not met before, so tracks sharing one cause a single
                // recalculation per change.
                manager.Storage.OnItemAmountChanged += ReCalculateStatus;
            }

            tracks.Add(manager);
        }

        // Moves the status off None before anyone can listen, so the starting value has to be read
        // from Status.
        ReCalculateStatus();
    }

    public event Action<NotificationStatus>? OnStatusChanged;

    public NotificationStatus Status => status;

    /// <summary>Stops watching; the status keeps its last value.</summary>
    public void Dispose()
    {
        foreach (var entry in storages)
        {
            entry.Key.OnItemAmountChanged -= ReCalculateStatus;
        }

        foreach (var track in watchedTracks)
        {
            track.OnUpgrade -= ReCalculateStatus;
        }

        storages.Clear();
        watchedTracks.Clear();
        GC.SuppressFinalize(this);
    }

    private void ReCalculateStatus()
    {
        var newStatus = NotificationStatus.CannotUpgrade;
        foreach (var entry in storages)
        {
            if (AnyCanUpgrade(entry.Value))
            {
                newStatus = NotificationStatus.CanUpgrade;
                break;
            }
        }

        if (newStatus == status)
        {
            return;
        }

        // Stored before the event, so a handler that reads Status sees the new value.
        status = newStatus;
        OnStatusChanged?.Invoke(status);
    }

    private static bool AnyCanUpgrade(List<IItemConsumableUpgradesManager> tracks)
    {
        foreach (var track in tracks)
        {
            if (track.CanUpgrade())
            {
                return true;
            }
        }

        return false;
    }

    private List<IItemConsumableUpgradesManager>? FindTracks(ItemsStorage storage)
    {
        foreach (var entry in storages)
        {
            if (ReferenceEquals(entry.Key, storage))
            {
                return entry.Value;
            }
        }

        return null;
    }
}
