using System.Globalization;
using Engine;

namespace DOVRACommon.IntervalRandom;

/// <summary>
/// Fires at most once in every interval of <c>maxCountForExecute</c> counts, at a count chosen by
/// chance per count range, and at the latest on the interval's last count.
/// </summary>
public sealed class IntervalRandom
{
    private int currentCount;
    private IntervalRandomConfig intervalRandomConfig;
    private IIntervalRandomSaving? intervalRandomSaving;
    private IntervalRandomSaveData saveData;

    public IntervalRandom(IntervalRandomConfig config, IIntervalRandomSaving? saving)
    {
        intervalRandomConfig = config;
        intervalRandomSaving = saving;
        if (saving != null)
        {
            Load(saving);
        }
    }

    public int CurrentCount => currentCount;

    public IntervalRandomConfig IntervalRandomConfig => intervalRandomConfig;

    public void ConnectSaving(IIntervalRandomSaving saving, bool shouldLoad)
    {
        intervalRandomSaving = saving;
        if (shouldLoad)
        {
            Load(saving);
        }
    }

    public void ChangeConfig(IntervalRandomConfig config)
    {
        intervalRandomConfig = config;
    }

    public void SetCurrentCount(int count)
    {
        currentCount = count;
        saveData.currentCount = count;
        intervalRandomSaving?.SetSaveData(saveData);
    }

    /// <summary>Whether the trigger fires at the count; draws from the shared random source.</summary>
    public bool IsExecuted(int count)
    {
        if (saveData.wasExecuted)
        {
            return false;
        }

        if (count >= intervalRandomConfig.maxCountForExecute)
        {
            return true;
        }

        var isCovered = false;
        foreach (var entry in intervalRandomConfig.countWithPercents)
        {
            if (entry.from <= count && count <= entry.to)
            {
                isCovered = true;
                if (GameRandom.Range(0f, 1f) <= entry.factor)
                {
                    return true;
                }
            }
        }

        return !isCovered && GameRandom.Value < 0.5f;
    }

    public void AddCount(int count, out bool isExecuted, out int executionsCount)
    {
        var max = intervalRandomConfig.maxCountForExecute;
        currentCount += count;
        isExecuted = false;
        executionsCount = 0;
        if (IsExecuted(currentCount))
        {
            isExecuted = true;
            saveData.wasExecuted = true;
            executionsCount++;
        }

        if (currentCount == max)
        {
            saveData.wasExecuted = false;
            currentCount = 0;
        }
        else
        {
            while (currentCount > max)
            {
                currentCount -= max;
                saveData.wasExecuted = false;
                if (IsExecuted(currentCount))
                {
                    isExecuted = true;
                    saveData.wasExecuted = true;
                    executionsCount++;
                }
            }
        }

        saveData.currentCount = currentCount;
        intervalRandomSaving?.SetSaveData(saveData);
    }

    public string ToLog() => string.Format(CultureInfo.InvariantCulture, "currentCount: {0}, wasExecuted: {1}, maxCountForExecute: {2}",
        currentCount, saveData.wasExecuted ? "True" : "False", intervalRandomConfig.maxCountForExecute);

    private void Load(IIntervalRandomSaving saving)
    {
        saveData = saving.GetSaveData();
        currentCount = saveData.currentCount;
    }
}
