/*
 * Keeps the right-directions-only switch in memory, where a test can set it.
 */
using Core.LevelControllers;

namespace TestSupport.Levels;

public sealed class TestRightDirectionSavings : IRightDirectionControllerSavings
{
    public bool ShouldStartRightDirectionsOnly { get; set; }
}
