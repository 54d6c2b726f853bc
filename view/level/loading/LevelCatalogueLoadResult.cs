namespace View.Level.Loading;

/// <summary>What loading the level folder gave: the templates in key order and every problem found.</summary>
public sealed class LevelCatalogueLoadResult
{
    public LevelCatalogueLoadResult(List<LevelBehaviourConfig> templates, List<LevelLoadProblem> problems)
    {
        Templates = templates;
        Problems = problems;
    }

    public List<LevelBehaviourConfig> Templates { get; }

    public List<LevelLoadProblem> Problems { get; }

    public bool HasErrors
    {
        get
        {
            foreach (var problem in Problems)
            {
                if (problem.IsError)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
