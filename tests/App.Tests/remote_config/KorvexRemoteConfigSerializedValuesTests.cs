/*
 * Checks the component that turns the JSON texts of the remote configuration into typed copies and
 * writes them back as text. ReadFrom followed by WriteTo must keep the meaning of the packaged
 * texts, and must leave a text alone when no copy could be made from it. Texts and Numbers make
 * the two sides comparable by field and by value.
 */
using Engine;
using Engine.Hosting;
using KorvexSdk.Config;
using Newtonsoft.Json.Linq;
using RemoteConfigs;

namespace App.Tests.RemoteConfig;

public class KorvexRemoteConfigSerializedValuesTests
{
    /// <summary>
    /// The test pairs the original and written texts by position, so both sides must come from this
    /// one list.
    /// </summary>
    private static string?[] Texts(KorvexGameConfig c) =>
        [c.levels_easy_sequence, c.levels_hard_sequence, c.levels_general_sequence, c.levels_tutorial_sequence, c.boosters_remote_config];

    // A whole-number float is written as 0.0 where the packaged text says 0: the same value.
    private static JToken Numbers(JToken token)
    {
        // ToList fixes the set of integers first, because the loop changes the tokens it has
        // found. The cast needs an object or array at the root.
        foreach (var value in ((JContainer)token).DescendantsAndSelf().OfType<JValue>().Where(v => v.Type == JTokenType.Integer).ToList())
        {
            value.Value = System.Convert.ToDouble(value.Value, System.Globalization.CultureInfo.InvariantCulture);
        }

        return token;
    }

    [Fact]
    public void The_typed_copies_round_trip_the_packaged_default_texts()
    {
        using var host = new HeadlessHost();
        var defaults = Resources.Load<KorvexDefaultConfig>(nameof(KorvexDefaultConfig))!.gameConfig;
        var holder = new GameObject("remote values").AddComponent<KorvexRemoteConfigSerializedValues>();

        holder.ReadFrom(defaults);
        var written = new KorvexGameConfig();
        holder.WriteTo(written);

        Assert.NotEmpty(holder.levels_tutorial_sequence!.levels!);
        Assert.NotNull(holder.boosters_remote_config!.rightPathBooster);
        foreach (var (original, copy) in Texts(defaults).Zip(Texts(written)))
        {
            // DeepEquals treats the integer 0 and the float 0.0 as different, so both sides are
            // converted before comparing.
            Assert.True(JToken.DeepEquals(Numbers(JToken.Parse(original!)), Numbers(JToken.Parse(copy!))), $"{original}\n!=\n{copy}");
        }
    }

    [Fact]
    public void An_unreadable_or_missing_text_leaves_no_copy_and_keeps_its_text_on_write()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("remote values").AddComponent<KorvexRemoteConfigSerializedValues>();
        // Three cases in one object: a broken text, a readable but empty one, and the hard
        // sequence left null.
        var config = new KorvexGameConfig { levels_easy_sequence = "{broken", boosters_remote_config = "{}" };

        holder.ReadFrom(config);
        holder.WriteTo(config);

        Assert.Null(holder.levels_easy_sequence);
        Assert.Equal("{broken", config.levels_easy_sequence);
        Assert.Null(config.levels_hard_sequence);
        // An empty object is readable, so a copy exists; its unset boosters are written out as
        // explicit nulls.
        Assert.All(JObject.Parse(config.boosters_remote_config!).Properties(), p => Assert.Equal(JTokenType.Null, p.Value.Type));
    }
}
