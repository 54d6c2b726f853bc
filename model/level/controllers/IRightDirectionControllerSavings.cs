namespace Core.LevelControllers;

/// <summary>The saved switch that makes the next play of a level force its solution move by move.</summary>
public interface IRightDirectionControllerSavings
{
    bool ShouldStartRightDirectionsOnly { get; set; }
}
