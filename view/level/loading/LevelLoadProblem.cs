using System.Text;
using Engine;

namespace View.Level.Loading;

/// <summary>One thing wrong with a level file, with where it is: the file, the line and the board position.</summary>
public sealed class LevelLoadProblem
{
    public LevelLoadProblem(LevelProblemSeverity severity, string file, int line, Vector2Int? cellPosition, string message)
    {
        Severity = severity;
        File = file;
        Line = line;
        CellPosition = cellPosition;
        Message = message;
    }

    public LevelProblemSeverity Severity { get; }

    /// <summary>The file name, as the designer sees it in assets/levels.</summary>
    public string File { get; }

    /// <summary>1-based line in the file; 0 when the problem concerns the file as a whole.</summary>
    public int Line { get; }

    /// <summary>The board position (column, row; row 0 at the bottom) the problem is about, if any.</summary>
    public Vector2Int? CellPosition { get; }

    public string Message { get; }

    public bool IsError => Severity == LevelProblemSeverity.Error;

    public override string ToString()
    {
        var builder = new StringBuilder(File);
        if (Line > 0)
        {
            builder.Append(" line ").Append(Line);
        }

        if (CellPosition is { } position)
        {
            builder.Append(" cell (").Append(position.X).Append(", ").Append(position.Y).Append(')');
        }

        builder.Append(Severity == LevelProblemSeverity.Error ? ": error: " : ": warning: ").Append(Message);
        return builder.ToString();
    }
}
