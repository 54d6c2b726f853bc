using Core.Managers.Level;
using Engine;

namespace Game.Remote;

/// <summary>Remotely configured values that the model reads; the application fills them at start-up.</summary>
public static class GlobalRemoteData
{
    /// <summary>Coins paid for a won level, per configured sequence.</summary>
    public static Dictionary<LevelSequenceType, int> CoinsReward => coinsReward.Value;

    /// <summary>When on, a subtract booster acts every time the unit crosses it.</summary>
    public static bool IsSubtractBoosterMultipleInteractions { get => subtractBoosterMultipleInteractions.Value; set => subtractBoosterMultipleInteractions.Value = value; }

    // Filled by the running game: a new engine runtime starts empty.
    private static readonly RuntimeStatic<Dictionary<LevelSequenceType, int>> coinsReward = new(() => new());
    private static readonly RuntimeStatic<bool> subtractBoosterMultipleInteractions = new();

    public static void Clear()
    {
        CoinsReward.Clear();
        IsSubtractBoosterMultipleInteractions = false;
    }
}
