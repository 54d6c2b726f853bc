/*
 * Holds the right-directions-only flag in memory, false until set.
 */
using Core.LevelControllers;

namespace Ui.Tests.Screens.Support;

public sealed class TestRightDirectionSavings : IRightDirectionControllerSavings
{
    public bool ShouldStartRightDirectionsOnly { get; set; }
}
