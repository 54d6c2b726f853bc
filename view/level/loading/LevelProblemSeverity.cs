namespace View.Level.Loading;

public enum LevelProblemSeverity
{
    /// <summary>The level loads, but the designer should look at it.</summary>
    Warning = 1,

    /// <summary>The level cannot be played and is left out of the catalogue.</summary>
    Error = 2,
}
