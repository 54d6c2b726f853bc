/*
 * Keeps the flag in memory, starting as false.
 */
using Core.LevelControllers;

namespace Model.Tests.Support;

public sealed class TestRightDirectionSavings : IRightDirectionControllerSavings
{
    public bool ShouldStartRightDirectionsOnly { get; set; }
}
