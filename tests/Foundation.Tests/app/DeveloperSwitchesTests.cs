/*
 * Pins how DeveloperSwitches reads a command line and an environment lookup. The tests pass both
 * in, as an array and a delegate, so no result depends on the real process.
 */
using DovraCommon.App;

namespace Foundation.Tests.App;

public class DeveloperSwitchesTests
{
    [Theory]
    [InlineData(new[] { "--dev" }, null, true)]
    [InlineData(new string[0], "1", true)]
    [InlineData(new string[0], " true ", true)]
    [InlineData(new string[0], "0", false)]
    [InlineData(new string[0], "", false)]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--develop", "dev", "--dev=1" }, null, false)]
    public void The_developer_switch_comes_from_the_flag_or_the_environment(string[] args, string? variable, bool isDeveloper)
    {
        // The lookup answers only to DEV_ENVIRONMENT_VARIABLE, so the rows with "1" and " true "
        // come out true only if the constructor asks for that exact name and ignores the spaces.
        var switches = new DeveloperSwitches(args, name => name == DeveloperSwitches.DEV_ENVIRONMENT_VARIABLE ? variable : null);
        Assert.Equal(isDeveloper, switches.IsDeveloper);
    }

    [Fact]
    public void Flags_match_whole_arguments_and_values_follow_an_equals_sign_or_come_next()
    {
        var switches = new DeveloperSwitches(new[] { "--splash", "--demo", "tentacles", "--record-moves=out.json", "--last" }, _ => null);
        Assert.True(switches.HasFlag("--splash"));
        Assert.False(switches.HasFlag("--spl"));
        Assert.Equal("tentacles", switches.GetValue("--demo"));
        Assert.Equal("out.json", switches.GetValue("--record-moves"));
        Assert.Null(switches.GetValue("--last"));
        // --splash is followed by --demo, and an argument that is itself a flag must not be taken
        // as a value.
        Assert.Null(switches.GetValue("--splash"));
        Assert.Null(switches.GetValue("--missing"));
        Assert.False(DeveloperSwitches.None.IsDeveloper);
    }
}
