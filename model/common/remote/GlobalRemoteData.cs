using Core.Managers.Level;

namespace Game.Remote;

/// <summary>Remotely configured values that the model reads; the application fills them at start-up.</summary>
public static class GlobalRemoteData
{
    /// <summary>Coins paid for a won level, per configured sequence.</summary>
    public static Dictionary<LevelSequenceType, int> CoinsReward { get; } = new();

    /// <summary>When on, a subtract booster acts every time the unit crosses it.</summary>
    public static bool IsSubtractBoosterMultipleInteractions { get; set; }

    public static void Clear()
    {
        CoinsReward.Clear();
        IsSubtractBoosterMultipleInteractions = false;
    }
}
