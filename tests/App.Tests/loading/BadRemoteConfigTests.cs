/*
 * Starts a whole session from a remote configuration file with missing, mistyped, out-of-range or
 * unparsable content, and checks that play begins with the packaged values. One test body serves
 * all the rows, so each expected value must hold whichever part of the file is spoiled.
 */
using App.Tests.Support;
using Core.Managers.Level;
using KorvexSdk.Config;

namespace App.Tests.Loading;

public class BadRemoteConfigTests
{
    // Whatever the remote file holds, loading finishes and the packaged sequences, rewards and revive time play.
    [Theory]
    [InlineData("{\"game_settings\":{}}")]
    [InlineData("{\"game_settings\":{\"should_use_easy_hard_sequence\":null,\"added_coins_by_ads\":\"abc\",\"added_seconds_by_revive\":NaN}}")]
    [InlineData("{\"game_settings\":{\"should_use_easy_hard_sequence\":1.5,\"added_coins_by_ads\":-5,\"added_seconds_by_revive\":0}}")]
    [InlineData("{\"game_settings\":{\"levels_tutorial_sequence\":\"{\\\"levels\\\":[null]}\",\"levels_easy_sequence\":\"{\\\"levels\\\":[null]}\",\"levels_hard_sequence\":\"{\\\"levels\\\":[]}\"}}")]
    [InlineData("{\"game_settings\":{\"boosters_remote_config\":\"{\\\"addNumberBooster\\\":{\\\"isEnabled\\\":true,\\\"buyAmount\\\":-3,\\\"coinsPrice\\\":-40,\\\"addNumber\\\":5}}\"}}")]
    [InlineData("this is no configuration")]
    public void A_bad_remote_file_still_loads_the_packaged_game(string remoteFile)
    {
        var folder = GameSession.NewDataFolder();
        string remotePath = Path.Combine(folder, "remote_config.json");
        // The file has to exist before the session is built, because the constructor already
        // launches the game with this path.
        File.WriteAllText(remotePath, remoteFile);

        using var game = new GameSession(folder, sdk: settings => settings.RemoteConfigPath = remotePath);

        Assert.True(game.InLevel, "the first tutorial level did not start");
        // Easy and Hard, not General, are expected even when the switch is missing, null or 1.5:
        // the packaged switch decides.
        Assert.Equal(new[] { LevelSequenceType.Tutorial, LevelSequenceType.Easy, LevelSequenceType.Hard }, game.GameManager.LevelGenerators.Keys.ToArray());
        Assert.All(game.GameManager.LevelGenerators.Values, g => Assert.True(g.PregeneratedLevelsCount > 0));
        Assert.Equal(15, game.LevelManager.AddedSecondsByRevive);
        Assert.Equal(25, KorvexDefaultConfig.Config.added_coins_by_ads);
        Assert.True(Game.Remote.GlobalRemoteData.CoinsReward[LevelSequenceType.Easy] > 0);
        var boosters = game.App.Resolve<Game.Boosters.PlayerBoostersManager>();
        Assert.NotEmpty(boosters.GetAllBoosters());
        // The pattern also fails on a missing offer, so each booster needs one with a positive
        // amount and price, even in the row that sends -3 and -40.
        Assert.All(boosters.GetAllBoosters(), b => Assert.True(boosters.GetBuyInfo(b.BoosterType) is { amount: > 0, price.amount: > 0f }));
    }
}
