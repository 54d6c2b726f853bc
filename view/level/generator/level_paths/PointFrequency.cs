/*
 * Holds one position's path count with its share, and formats both as a label.
 */
using System.Globalization;
using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>How many of the found paths cross one board position.</summary>
[Serializable]
public class PointFrequency
{
    /// <summary>
    /// The percentage is on a 0 to 100 scale with at most two decimals: position (2, 5) on 1 of 3
    /// paths gives "2:5 (33.33%)".
    /// </summary>
    public const string NAME_FORMAT = "{0}:{1} ({2:0.##}%)";

    public Vector2Int position;
    public int frequency;
    public float frequencyPercent;

    public PointFrequency(Vector2Int position, int frequency, float frequencyPercent)
    {
        this.position = position;
        this.frequency = frequency;
        this.frequencyPercent = frequencyPercent;
    }

    public string GetName() => string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, position.X, position.Y, frequencyPercent);
}
