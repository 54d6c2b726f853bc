namespace Velmora.Tools.LevelTool;

/// <summary>What the random search builds and which candidates it keeps.</summary>
internal sealed class GeneratorOptions
{
    public int Width { get; set; } = 5;
    public int Height { get; set; } = 5;
    public int Enemies { get; set; } = 3;
    public int Boosters { get; set; } = 1;

    /// <summary>Booster operations the solution line may use: any of "+-*/".</summary>
    public string Operations { get; set; } = "+*";

    /// <summary>Extra boosters off the solution line; negative ones make traps.</summary>
    public int Decoys { get; set; }

    public string DecoyOperations { get; set; } = "-/";
    public double WallDensity { get; set; } = 0.15;
    public string Setting { get; set; } = "Forest";
    public int Seed { get; set; } = 1;
    public int Attempts { get; set; } = 2000;
    public int Keep { get; set; } = 5;
    public int MinShortest { get; set; } = 2;
    public int MaxShortest { get; set; } = 99;
    public double MaxWinningSequences { get; set; } = double.MaxValue;
    public double MinDeadEnd { get; set; }
    public double MaxDeadEnd { get; set; } = 1;
    public int MinTraps { get; set; }
    public int StartNumber { get; set; } = 1;
}
