/*
 * Exercises the level path tool on tiny boards written as text rows: searching for paths to the
 * target, ranking positions, saving and loading nodes as JSON, replaying paths for a win share and
 * proposing similar paths. Tool builds a configured behaviour, and Describe turns a found path
 * into a short string that can be compared. The test framework creates a new instance for each
 * case, so each gets its own host, log sink and temporary folder, and Dispose releases them.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.Hosting;
using View.Level.Generator.LevelPaths;
using View.Tests.Levels;

namespace View.Tests.Tools;

public sealed class LevelPathToolTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. Nothing creates the folder here, which is why Dispose checks that
    /// it exists before deleting it.
    /// </summary>
    private readonly string saved = Path.Combine(Path.GetTempPath(), "velmora-path-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();

    public LevelPathToolTests()
    {
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        // The sink was registered in the constructor and has to be taken out again, or it would go
        // on capturing after this test.
        Log.RemoveSink(log);
        host.Dispose();
        if (Directory.Exists(saved))
        {
            Directory.Delete(saved, true);
        }
    }

    // The target is the bottom-left cell, (0, 0).
    private LevelPathGeneratorBehaviour Tool(string name, bool deep, params string[] rows)
    {
        var template = LevelText.Template("R", rows);
        template.GameObject.Name = name;
        var tool = new GameObject(name).AddComponent<LevelPathGeneratorBehaviour>();
        tool.levelBehaviourConfig = template;
        tool.isDeepSearch = deep;
        // Points the tool's saved nodes at the temporary folder, so tests neither read nor leave
        // files elsewhere.
        tool.SavedNodesBaseDirectory = saved;
        return tool;
    }

    /// <summary>
    /// Writes each turning point as x then y, so "01 00" goes from (0, 1) down to (0, 0). This is
    /// unambiguous only while coordinates have a single digit.
    /// </summary>
    private static string Describe(Node root) => string.Join(" ", View.Level.Generator.LevelPaths.Utilities.GetAllCrossPoints(root).Select(p => $"{p.X}{p.Y}"));

    /// <summary>
    /// The start is at (0, 1). It can go straight down, or right, down and left. The deep search
    /// also accepts going right and back again before heading down, which passes through the start
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "01 00", "01 11 10 00" })]
    [InlineData(true, new[] { "01 00", "01 11 10 00", "01 11 01 00" })]
    public void A_small_board_gives_its_known_paths_shortest_first_and_a_deep_search_finds_more(bool deep, string[] expected)
    {
        var tool = Tool("square", deep, "S E1", ". .");

        tool.ForceRecalculatePaths();

        Assert.Equal(expected, tool.PathsController.AllAvailablePaths.Select(Describe));
        Assert.Equal(expected.Length, tool.pathsCounts);
        Assert.Equal(LevelPathGeneratorBehaviour.DATA_LOADED_INFO, tool.loadedInfo);
        Assert.True(log.Contains(LogLevel.Info, $"Found {expected.Length} paths in "));
    }

    [Fact]
    public void The_most_crossed_positions_come_first_with_their_share()
    {
        var tool = Tool("square", false, "S E1", ". .");
        tool.LoadData();

        // Both paths cross the start and the target, hence 100%; the two right-hand cells lie on
        // one path of two, hence 50%.
        Assert.Equal(new[] { "0:1 (100%)", "0:0 (100%)", "1:1 (50%)", "1:0 (50%)" }, tool.mostUniquePositions.Select(p => p.GetName()));
    }

    [Fact]
    public void A_closed_corridor_with_one_way_out_at_each_end_finishes_without_paths()
    {
        // The unit can slide back and forth here without ever reaching the target, so the deep
        // search must recognise repeated states to end at all.
        var tool = Tool("corridor", true, "# S . . . . E1 .");

        tool.ForceRecalculatePaths();

        Assert.Equal(0, tool.pathsCounts);
        Assert.True(log.Contains(LogLevel.Info, "Found 0 paths in "));
        Assert.Equal(LevelPathGeneratorBehaviour.DATA_NOT_LOADED_INFO, tool.loadedInfo);
    }

    [Fact]
    public void Saving_and_loading_keeps_every_node_with_its_ids_parents_and_children()
    {
        var tool = Tool("square", true, "S E1", ". .");
        // The deep search is used because one of its paths visits (0, 1) twice, so nodes must be
        // told apart by id and not by position.
        var found = tool.PathsController.FindAllPaths(true);
        string file = LevelPathsSaver.Save(saved, "square_one", found);
        Assert.Equal(Path.Combine(saved, "SavedNodes", "SquareOnePaths.json"), file);

        var loaded = LevelPathsSaver.Load(saved, "square_one");

        Assert.Equal(LevelPathsSaver.ToJson(found), LevelPathsSaver.ToJson(loaded));
        Assert.Equal(found.Select(Describe), loaded.Select(Describe));
        foreach (var root in loaded)
        {
            // The JSON stores only ids, so loading has to rebuild the links; parent and child must
            // be the very same objects, not equal copies.
            for (var node = root; node.Next != null; node = node.Next)
            {
                Assert.Same(node, node.Next.Parent);
            }
        }

        Assert.Contains("\"pathToNode\":[]", File.ReadAllText(file));
        Assert.Contains("\"position\":{\"x\":0,\"y\":1}", File.ReadAllText(file));
    }

    [Fact]
    public void A_file_whose_children_loop_stops_the_chain_and_says_where_and_unknown_ids_link_nothing()
    {
        // Node 1 names node 0 as its child again, so the chain must be cut after "01 11". The null
        // entry is skipped, and node 7, whose child 9 does not exist, remains a path of one point.
        const string json = """
            [{"id":"0","parentId":null,"childId":"1","pathToNode":[],"position":{"x":0,"y":1}},
             {"id":"1","parentId":"0","childId":"0","pathToNode":[{"x":0,"y":0}],"position":{"x":1,"y":1}},
             null,
             {"id":"7","parentId":null,"childId":"9","pathToNode":[],"position":{"x":2,"y":2}}]
            """;

        var paths = LevelPathsSaver.FromJson(json, "LoopPaths.json");

        Assert.Equal(new[] { "01 11", "22" }, paths.Select(Describe));
        Assert.True(log.Contains(LogLevel.Error, "LoopPaths.json"));
        Assert.True(log.Contains(LogLevel.Error, "node \"1\""));
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void A_level_name_that_leaves_the_saved_nodes_folder_is_refused(string name)
    {
        // The refusal must come as an exception before anything is written, even though the list
        // of paths is empty.
        var exception = Assert.Throws<ArgumentException>(() => LevelPathsSaver.Save(saved, name, new List<Node>()));
        Assert.Contains("SavedNodes", exception.Message);
        Assert.False(Directory.Exists(Path.Combine(saved, "..", "evil")));
    }

    [Fact]
    public void The_win_share_replays_each_path_from_the_number_1()
    {
        // Down beats the 1 but leaves the 5; the way round takes the +9 first and beats both.
        var tool = Tool("share", false, "S +9", "E1 E5");
        tool.LoadData();
        Assert.Equal(new[] { "01 00", "01 11 10 00" }, tool.PathsController.AllAvailablePaths.Select(Describe));

        tool.ReCalculateCompletePathsFactor();

        // The unit starts at 1: the +9 makes 10, the 5 makes 15 and the 1 makes 16, so only the
        // path at index 1 clears the board, one of two.
        Assert.Equal(new[] { 1 }, tool.completedNodesIndexes);
        Assert.Equal(0.5f, tool.howMuchPathsCanCompleteCurrentFactor);

        // With no paths at all the share must be 0, not the result of dividing by zero.
        var empty = Tool("closed", false, "# S E1");
        empty.ReCalculateCompletePathsFactor();
        Assert.Equal(0f, empty.howMuchPathsCanCompleteCurrentFactor);
    }

    [Fact]
    public void Similar_paths_hold_every_turning_point_of_the_chosen_one_and_no_similar_path_proposes_nothing()
    {
        var tool = Tool("square", false, "S E1", ". .");
        var paths = tool.PathsController.AllAvailablePaths;

        // The longer path contains both points of the short one, so it is similar to it; the
        // reverse fails because the short path lacks (1, 1) and (1, 0). The chosen path is not
        // offered as its own match.
        Assert.Equal(new[] { paths[1] }, tool.NumbersController.GetSimilarNodes(paths[0], new MinMaxInt(0, 2)));
        Assert.Empty(tool.NumbersController.GetSimilarNodes(paths[1], new MinMaxInt(0, 2)));

        // The only candidate has two more turning points than the chosen path, and narrowing the
        // upper limit to 1 leaves nothing to propose.
        var none = tool.NumbersController.GetNumbers(paths[0], new NumbersGenerationConfig(), new MinMaxInt(0, 1));
        Assert.Null(none.SelectedNode);
        Assert.Empty(none.Items);

        // Index 0 has exactly one similar path, so the regenerated result is fixed at index 1.
        tool.nodeForSimilarNode = 0;
        tool.RegeneratePathAndNumbers();
        Assert.Equal(1, tool.resultNodeIndex);
        Assert.Equal(new[] { 1 }, tool.similarNodesIndexes);
    }
}
