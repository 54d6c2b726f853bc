namespace DOVRACommon.IntervalRandom;

/// <summary>A saving made of two callbacks.</summary>
public readonly struct IntervalRandomSaving : IIntervalRandomSaving
{
    private readonly Action<IntervalRandomSaveData> save;
    private readonly Func<IntervalRandomSaveData> getSaveData;

    public IntervalRandomSaving(Action<IntervalRandomSaveData> save, Func<IntervalRandomSaveData> getSaveData)
    {
        this.save = save;
        this.getSaveData = getSaveData;
    }

    public IntervalRandomSaveData GetSaveData() => getSaveData();

    public void SetSaveData(IntervalRandomSaveData saveData) => save(saveData);
}
