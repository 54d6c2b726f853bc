namespace DOVRACommon.IntervalRandom;

/// <summary>Where an <see cref="IntervalRandom"/> keeps its state; the caller decides the storage.</summary>
public interface IIntervalRandomSaving
{
    IntervalRandomSaveData GetSaveData();

    void SetSaveData(IntervalRandomSaveData saveData);
}
