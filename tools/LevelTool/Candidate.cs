namespace Velmora.Tools.LevelTool;

/// <summary>A generated board with its file text and figures.</summary>
internal sealed record Candidate(string Json, LevelFigures Figures, double Score);
