/*
 * Checks the sound table that ships with the game, along with the rules for empty and duplicated
 * keys. Some tests register the shipped table and look keys up through the static config, while
 * others let a manager find the table or build a tiny one by hand. Because the resolved config is
 * static, Dispose drops it so that the next test resolves its own.
 */
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Hosting;
using Manager = DovraCommon.SoundManager.SoundManager;

namespace Foundation.Tests.Sound;

public sealed class SoundTableTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PrefsScope prefs = new();

    public void Dispose()
    {
        SoundManagerConfig.ResetInstance();
        prefs.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_key_of_the_shipped_table_has_a_real_clip_and_the_button_plays()
    {
        var table = GameSoundTable.Register();
        foreach (var key in GameSoundTable.Keys)
        {
            var config = SoundManagerConfig.TryGetSoundConfig(key);
            Assert.NotNull(config);
            // Assert.Single fails on zero clips as well as on two, and returns the one clip for
            // the length check.
            var clip = Assert.Single(config!.clips);
            Assert.True(clip.Length > 0f, key);
        }

        Assert.Same(table, SoundManagerConfig.Instance);
        var sounds = new GameObject("Sounds").AddComponent<Manager>();
        Assert.NotNull(sounds.Play(new SoundKey(GameSoundTable.BUTTON)));
    }

    [Fact]
    public void A_manager_made_without_a_table_starts_from_the_games_own()
    {
        // Nothing is registered here, so the manager has to bring in the game's table by itself.
        var sounds = new GameObject("Sounds").AddComponent<Manager>();
        Assert.NotNull(sounds.Play(new SoundKey(GameSoundTable.WIN)));
        Assert.True(sounds.ContainsSound(GameSoundTable.COIN));
    }

    /// <summary>
    /// The comparison is exact and minds case: "none" is empty, "None" is an ordinary key.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("None", false)]
    [InlineData("button", false)]
    public void Empty_keys_are_none_empty_or_missing_exactly(string? key, bool isEmpty)
    {
        Assert.Equal(isEmpty, SoundKey.IsKeyEmpty(key));
        Assert.Equal(isEmpty, new SoundKey(key).IsNullEmpty());
    }

    [Fact]
    public void The_table_check_marks_duplicated_keys()
    {
        var table = ConfigAsset.Create<SoundManagerConfig>();
        table.soundsConfigs.Add(new SoundConfigInfo("a", ConfigAsset.Create<SoundConfig>()));
        table.soundsConfigs.Add(new SoundConfigInfo("b", ConfigAsset.Create<SoundConfig>()));
        table.soundsConfigs.Add(new SoundConfigInfo("a", ConfigAsset.Create<SoundConfig>()));
        table.CheckDuplicatedKeys();
        // Both rows with the key "a" are marked, not just the later one, and the unique row gets
        // an empty text instead of null.
        Assert.Equal(new[] { "!SoundKey is duplicated", "", "!SoundKey is duplicated" }, table.soundsConfigs.Select(r => r.alert));
    }
}
