/*
 * Checks that quests run one after another and that their position and progress survive a restart.
 * AllQuestsManager starts the quest at the saved index, puts it in the container and follows its
 * events; completion removes it, saves the next index and starts the next one. The fake Quest,
 * Creator and Config write into one shared log, so a test can compare the order of calls across
 * objects. Saved state goes through CustomPlayerPrefs, so a test that needs some must write it
 * before it starts the quests.
 */
using Core.Managers.Quests.Sequenced;
using Core.Quests;
using DovraCommon.Prefs;
using Engine;
using Game.AllQuests;
using Game.Savings;
using Model.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Model.Tests.Quests;

public class QuestsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test and disposes it afterwards, so the
    /// preferences scope and the log last for one test.
    /// </summary>
    private readonly PrefsScope preferences = new();
    private readonly List<string> log = new();

    public void Dispose() => preferences.Dispose();

    private sealed class Quest(string name, bool completeOnStart, List<string> log) : IQuest, ISavableQuest
    {
        public event Action? OnCompleted;

        /// <summary>
        /// Subscriptions to this event are dropped, so the manager can learn of a completion only
        /// through OnCompleted.
        /// </summary>
        public event Action? OnComplete
        {
            add { }
            remove { }
        }

        public event Action? OnSaveDataChanged;

        public string Name => name;

        public QuestType QuestType => QuestType.KillUnits;

        public List<IQuestViewComponent>? ViewComponents { get; set; }

        public bool IsCompleted { get; private set; }

        public string? StartedWith { get; private set; }

        public bool Disposed { get; private set; }

        public string Progress { get; set; } = "";

        public void StartQuest(string saveData = "")
        {
            StartedWith = saveData;
            // A quest may be complete at once, and no event is raised for that. The manager has to
            // look at IsCompleted after the start.
            IsCompleted = completeOnStart;
            log.Add($"start {name} '{saveData}'");
        }

        public void Complete()
        {
            IsCompleted = true;
            OnCompleted?.Invoke();
        }

        public void ReportProgress(string progress)
        {
            // Stored before the event is raised, because a listener reads it back through
            // GetSaveData.
            Progress = progress;
            OnSaveDataChanged?.Invoke();
        }

        public string GetSaveData() => Progress;

        public void Dispose() => Disposed = true;
    }

    private sealed class Creator(Func<Quest> create) : IQuestCreator
    {
        /// <summary>
        /// Keeps each quest that the manager had built, in order, so that a test can reach it. A
        /// quest started again appears as a second entry.
        /// </summary>
        public List<Quest> Made { get; } = new();

        public IQuest Create()
        {
            var quest = create();
            Made.Add(quest);
            return quest;
        }
    }

    private sealed class Config(params IQuestCreator[] creators) : IQuestsConfig
    {
        public IQuestCreator[] QuestCreators => creators;
    }

    /// <summary>
    /// Makes one quest per flag, named q0, q1 and so on; true means complete as soon as it starts.
    /// The handlers are attached before the manager runs, so the log has the first start as well.
    /// </summary>
    private (Creator[] Creators, AllQuestsManager Manager) Sequence(params bool[] completeOnStart)
    {
        var creators = completeOnStart.Select((done, i) => new Creator(() => new Quest("q" + i, done, log))).ToArray();
        var manager = new AllQuestsManager(new Config(creators), new QuestsSavings());
        manager.QuestsContainer.OnQuestAdded += q => log.Add($"added {((Quest)q).Name}");
        manager.QuestsContainer.OnQuestRemoved += q => log.Add($"removed {((Quest)q).Name}");
        manager.OnMainQuestChanged += (before, after) => log.Add($"changed {Name(before)} -> {Name(after)}");
        return (creators, manager);
    }

    private static string Name(IQuest? quest) => quest is Quest q ? q.Name : "none";

    /// <summary>
    /// Reads the raw stored JSON instead of going through QuestsSavings, so the tests pin the names
    /// and layout that existing saves rely on.
    /// </summary>
    private static JObject Stored() => JObject.Parse(CustomPlayerPrefs.GetString(QuestsSavings.SAVE_KEY));

    [Fact]
    public void A_fresh_start_runs_the_first_quest_and_writes_nothing()
    {
        var (_, manager) = Sequence(false, false);

        manager.StartQuests();

        // The quest is started before it is added, so listeners of the container receive a running
        // quest. The change of the main quest is announced last.
        Assert.Equal(new[] { "start q0 ''", "added q0", "changed none -> q0" }, log);
        Assert.False(CustomPlayerPrefs.HasKey(QuestsSavings.SAVE_KEY));
    }

    [Fact]
    public void Completing_a_quest_clears_its_progress_saves_the_next_position_and_starts_it()
    {
        var (creators, manager) = Sequence(false, false);
        manager.StartQuests();
        var first = creators[0].Made.Single();
        first.ReportProgress("3/5");
        Assert.Equal("3/5", (string)Stored()["saveData"]!);
        // Drops the entries of the first start, leaving only the handover from q0 to q1.
        log.Clear();

        first.Complete();

        Assert.Equal(new[] { "removed q0", "start q1 ''", "added q1", "changed q0 -> q1" }, log);
        Assert.True(first.Disposed);
        Assert.Equal(new[] { "currentMainQuestIndex", "saveData" }, Stored().Properties().Select(p => p.Name));
        // The saved text is emptied together with the step to index 1. If "3/5" stayed, q1 would
        // start with the progress of q0.
        Assert.Equal((1, ""), ((int)Stored()["currentMainQuestIndex"]!, (string)Stored()["saveData"]!));
        first.ReportProgress("late"); // no longer followed
        // A fresh QuestsSavings shows that the late report of the finished quest did not reach the
        // stored data of q1.
        Assert.Equal("", new QuestsSavings().CurrentQuestSaveData);
    }

    [Fact]
    public void A_restart_resumes_the_saved_quest_with_its_progress_text()
    {
        // Plays the part of an earlier session. The manager made below has a QuestsSavings of its
        // own and sees these values only through the stored data.
        var saving = new QuestsSavings { CurrentQuestIndex = 1, CurrentQuestSaveData = "2/3" };
        Preferences.Save();
        var (creators, manager) = Sequence(false, false);

        manager.StartQuests();

        Assert.Equal("2/3", creators[1].Made.Single().StartedWith);
        Assert.Same(creators[1].Made.Single(), manager.CurrentMainQuest);
        Assert.Equal(1, saving.CurrentQuestIndex);
    }

    [Fact]
    public void Quests_complete_on_start_are_passed_through_without_being_added()
    {
        var (creators, manager) = Sequence(true, true, false);

        manager.StartQuests();

        // q0 and q1 are announced as main quest but never added, so no "removed" line appears
        // either. The saved index moves on to 2, and the skipped quests are disposed.
        Assert.Equal(
            new[] { "start q0 ''", "changed none -> q0", "start q1 ''", "changed q0 -> q1", "start q2 ''", "added q2", "changed q1 -> q2" },
            log);
        Assert.Equal(2, new QuestsSavings().CurrentQuestIndex);
        Assert.True(creators[0].Made.Single().Disposed);
        Assert.Single(manager.QuestsContainer.AllQuests);
    }

    [Fact]
    public void A_sequence_at_its_end_has_no_current_quest()
    {
        // With two quests the last index is 1, so 2 means that the sequence is finished. The
        // change is still announced, with no quest on either side.
        new QuestsSavings().CurrentQuestIndex = 2;
        var (_, manager) = Sequence(false, false);

        manager.StartQuests();

        Assert.Equal(new[] { "changed none -> none" }, log);
        Assert.Null(manager.CurrentMainQuest);
    }

    [Fact]
    public void A_reset_to_the_first_quest_is_saved_so_the_next_completion_goes_to_the_second()
    {
        var container = new QuestsContainer();
        var creators = new[] { new Creator(() => new Quest("q0", false, log)), new Creator(() => new Quest("q1", false, log)), new Creator(() => new Quest("q2", false, log)) };
        // Uses the sequence manager directly, because the test has to call SetQuest in the middle
        // of the run.
        var manager = new SequencedQuestsManager(container, new Config(creators), new QuestsSavings());
        manager.Initialize();
        creators[0].Made.Single().Complete();
        creators[1].Made.Single().Complete();

        manager.SetQuest(0);
        Assert.Equal(0, (int)Stored()["currentMainQuestIndex"]!);
        // SetQuest built a second q0, hence Last. After two completions the stored index was 2;
        // had the reset not replaced it with 0, this completion could not be relied on to lead to
        // q1.
        creators[0].Made.Last().Complete();

        Assert.Same(creators[1].Made.Last(), manager.CurrentQuest);
        Assert.Equal(2, creators[1].Made.Count);
    }

    [Fact]
    public void Unreadable_saved_quests_are_kept_aside_and_the_sequence_starts_over()
    {
        // JSON cut off after the colon. The text is copied unchanged to a second key, so the
        // player's data is not lost when the sequence starts over.
        CustomPlayerPrefs.SetString(QuestsSavings.SAVE_KEY, "{\"currentMainQuestIndex\":");
        using var capture = new LogCapture();
        var (_, manager) = Sequence(false);

        manager.StartQuests();

        Assert.Equal("q0", Name(manager.CurrentMainQuest));
        Assert.Equal("{\"currentMainQuestIndex\":", CustomPlayerPrefs.GetString("quests_savings_unreadable"));
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("quests_savings_unreadable"));
    }

    [Fact]
    public void The_container_announces_only_real_removals_and_view_components_are_found_by_type()
    {
        var container = new QuestsContainer();
        var removed = 0;
        container.OnQuestRemoved += _ => removed++;
        var quest = new Quest("q", false, log) { ViewComponents = [new Icon("a"), new Icon("b")] };

        container.AddQuest(quest);
        // Adding the same quest twice keeps two entries, and one removal takes out one of them,
        // which leaves a count of 1. Removing an unknown quest raises no event.
        container.AddQuest(quest);
        container.RemoveQuest(new Quest("other", false, log));
        container.RemoveQuest(quest);

        Assert.Equal((1, 1), (removed, container.AllQuests.Count));
        // The lookup is called through the interface because Quest itself declares no such method.
        // It returns the first component of the type, or null when there is no list.
        IQuest asQuest = quest;
        Assert.Equal("a", asQuest.GetQuestViewComponent<Icon>()!.Name);
        quest.ViewComponents = null;
        Assert.Null(asQuest.GetQuestViewComponent<Icon>());
    }

    private sealed record Icon(string Name) : IQuestViewComponent;
}
