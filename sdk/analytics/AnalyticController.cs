using System.Globalization;
using Core.Items;
using Core.Managers.Level;
using Core.Player.Items;
using DovraCommon.Prefs;
using DOVRACommon.Api;
using Engine;

namespace Game.Analytics;

/// <summary>
/// Turns the level manager's events and the coin wallet's changes into the publisher's
/// analytics: a per-sequence event for every level start and end, the SDK's own level start
/// and completion with a running attempt number, tutorial steps, and soft-currency flow.
/// Its counters live in the preference store, so a level left unfinished (the app killed
/// mid-level) is still reported as failed when the next level scene comes up.
/// </summary>
public class AnalyticController : IDisposable
{
    // The letter after "analytic_" is the Cyrillic U+0441, as the stored key has always been.
    public const string CURRENT_TUTORIAL_LEVEL_KEY = "analytic_\u0441urrent_tutorial_level_number";
    public const string LAST_STARTED_LEVEL_SEQUENCE_KEY = "analytic_last_started_level_sequence";
    public const string LAST_STARTED_LEVEL_NUMBER_KEY = "analytic_last_started_level_number";
    public const string ANALYTIC_LEVEL_NUMBER_KEY = "analytic_level_number";

    public const string TUTORIAL_NAME = "tutorial";
    public const string LEVEL_STARTED_POSTFIX = "_level_started";
    public const string LEVEL_COMPLETED_POSTFIX = "_level_completed";
    public const string LEVEL_FAILED_POSTFIX = "_level_failed";

    private readonly Dictionary<LevelSequenceType, string> levelSequenceKeys;
    private readonly ILevelManager levelManager;
    private readonly PlayerCurrencyStorage? playerCurrencyStorage;

    public AnalyticController(ILevelManager levelManager, PlayerCurrencyStorage? playerCurrencyStorage)
    {
        levelSequenceKeys = new Dictionary<LevelSequenceType, string>
        {
            { LevelSequenceType.Tutorial, "tutorial" },
            { LevelSequenceType.Easy, "easy" },
            { LevelSequenceType.Hard, "hard" },
            { LevelSequenceType.General, "general" },
        };
        this.levelManager = levelManager;
        this.playerCurrencyStorage = playerCurrencyStorage;

        if (playerCurrencyStorage != null)
        {
            playerCurrencyStorage.OnItemChanged += OnItemChanged;
        }

        levelManager.OnLevelCreated += OnLevelCreated;
        levelManager.OnRestarted += OnRestarted;
        levelManager.OnWin += OnWin;
        levelManager.OnFailed += OnFailed;

        ReplayUnfinishedLevel();
    }

    /// <summary>Tutorial levels won so far.</summary>
    public int CurrentTutorialLevel
    {
        get => CustomPlayerPrefs.GetInt(CURRENT_TUTORIAL_LEVEL_KEY, 0);
        set => CustomPlayerPrefs.SetInt(CURRENT_TUTORIAL_LEVEL_KEY, value);
    }

    /// <summary>The sequence of the level that started and has not ended; None when there is none.</summary>
    public LevelSequenceType LastStartedLevelSequence
    {
        get => (LevelSequenceType)CustomPlayerPrefs.GetInt(LAST_STARTED_LEVEL_SEQUENCE_KEY, 0);
        set => CustomPlayerPrefs.SetInt(LAST_STARTED_LEVEL_SEQUENCE_KEY, (int)value);
    }

    /// <summary>That level's number; -1 after an end.</summary>
    public int LastStartedLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(LAST_STARTED_LEVEL_NUMBER_KEY, 0);
        set => CustomPlayerPrefs.SetInt(LAST_STARTED_LEVEL_NUMBER_KEY, value);
    }

    /// <summary>The attempt number sent with the SDK's level events; grows by one at every level end.</summary>
    public int AnalyticLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(ANALYTIC_LEVEL_NUMBER_KEY, 1);
        set => CustomPlayerPrefs.SetInt(ANALYTIC_LEVEL_NUMBER_KEY, value);
    }

    private static ApiService Api => ApiService.Instance
        ?? throw new InvalidOperationException("The SDK seam is not installed; analytics cannot be sent.");

    public void Dispose()
    {
        levelManager.OnLevelCreated -= OnLevelCreated;
        levelManager.OnRestarted -= OnRestarted;
        levelManager.OnWin -= OnWin;
        levelManager.OnFailed -= OnFailed;
        if (playerCurrencyStorage != null)
        {
            playerCurrencyStorage.OnItemChanged -= OnItemChanged;
        }
    }

    /// <summary>The common end of a level: won, failed, or restarted by the player.</summary>
    public void LevelEnded(LevelSequenceType levelSequenceType, int levelNumber, bool isWin)
    {
        if (levelSequenceType == LevelSequenceType.Tutorial && isWin)
        {
            Api.TrackTutorialStep(TUTORIAL_NAME, FormatTutorialStep(CurrentTutorialLevel * 20 + 20, levelNumber, "ended"));
            CurrentTutorialLevel += 1;
        }

        if (isWin)
        {
            TrackLevelCompleted(levelSequenceType, levelNumber);
        }
        else
        {
            TrackLevelFailed(levelSequenceType, levelNumber);
        }

        // The SDK's level stream counts attempts: each is started and completed once, won or not.
        Api.TrackLevelCompleted(AnalyticLevelNumber, string.Empty, 0, string.Empty);
        AnalyticLevelNumber += 1;
        LastStartedLevelSequence = LevelSequenceType.None;
        LastStartedLevelNumber = -1;
    }

    public void TrackLevelStarted(LevelSequenceType levelSequenceType, int levelNumber)
    {
        Api.TrackEvent(GetLevelSequenceEventName(LEVEL_STARTED_POSTFIX, levelSequenceType), levelNumber, 0, string.Empty, string.Empty);
    }

    public void TrackLevelCompleted(LevelSequenceType levelSequenceType, int levelNumber)
    {
        Api.TrackEvent(GetLevelSequenceEventName(LEVEL_COMPLETED_POSTFIX, levelSequenceType), levelNumber, 0, string.Empty, string.Empty);
    }

    public void TrackLevelFailed(LevelSequenceType levelSequenceType, int levelNumber)
    {
        Api.TrackEvent(GetLevelSequenceEventName(LEVEL_FAILED_POSTFIX, levelSequenceType), levelNumber, 0, string.Empty, string.Empty);
    }

    /// <summary>The sequence's event prefix followed by the postfix; a sequence without a prefix fails.</summary>
    public string GetLevelSequenceEventName(string postfix, LevelSequenceType levelSequenceType)
    {
        if (!levelSequenceKeys.TryGetValue(levelSequenceType, out var prefix))
        {
            throw new KeyNotFoundException("No analytics prefix for the level sequence " + levelSequenceType + ".");
        }

        return prefix + postfix;
    }

    private void OnLevelCreated()
    {
        var sequence = levelManager.LevelSequenceType;
        int number = levelManager.CurrentLevelNumber;
        if (sequence == LevelSequenceType.Tutorial)
        {
            Api.TrackTutorialStep(TUTORIAL_NAME, FormatTutorialStep(CurrentTutorialLevel * 20 + 10, number, "started"));
        }

        Api.TrackLevelStarted(AnalyticLevelNumber, true, string.Empty, 0, string.Empty);
        TrackLevelStarted(sequence, number);
        LastStartedLevelSequence = sequence;
        LastStartedLevelNumber = levelManager.CurrentLevelNumber;
    }

    private void OnRestarted(bool isFromPlayer)
    {
        // A restart offered after a loss sends nothing: the loss was sent already.
        if (isFromPlayer)
        {
            LevelEnded(levelManager.LevelSequenceType, levelManager.CurrentLevelNumber, false);
        }
    }

    private void OnWin()
    {
        LevelEnded(levelManager.LevelSequenceType, levelManager.CurrentLevelNumber, true);
    }

    private void OnFailed(FailType failType)
    {
        LevelEnded(levelManager.LevelSequenceType, levelManager.CurrentLevelNumber, false);
    }

    private void OnItemChanged(ItemChangedInfo info)
    {
        switch (info.changeType)
        {
            case ChangeType.Add:
                Api.SoftInCome((int)info.amount, (int)info.amountAfterChange, info.placement);
                break;
            case ChangeType.Remove:
                Api.SoftOutCome((int)info.amount, (int)info.amountAfterChange, info.placement);
                break;
        }
    }

    private void ReplayUnfinishedLevel()
    {
        var sequence = LastStartedLevelSequence;
        if (sequence == LevelSequenceType.None)
        {
            return;
        }

        // A marker naming no known sequence would make every level scene fail while it is
        // composed; drop it instead, so the next level starts clean.
        if (!levelSequenceKeys.ContainsKey(sequence))
        {
            Log.Warning("Analytics: the stored unfinished level names an unknown sequence (" + (int)sequence + "); it is cleared and not reported.");
            LastStartedLevelSequence = LevelSequenceType.None;
            LastStartedLevelNumber = -1;
            return;
        }

        LevelEnded(sequence, LastStartedLevelNumber, false);
    }

    private static string FormatTutorialStep(int stepNumber, int levelNumber, string what)
    {
        return string.Format(CultureInfo.InvariantCulture, "{0:D3}_level_{1}_tutorial_" + what, stepNumber, levelNumber);
    }
}
