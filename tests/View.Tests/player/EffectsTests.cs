/*
 * Checks the effects and trails that a slide leaves behind: which effect a cell triggers, and how
 * effects are removed, either by themselves after a while or early when the level is torn down.
 * Tests swipe right from a start number of 3 and watch the lists of PlayerEffectsController.
 */
using System.Numerics;
using View.Tests.Levels;

namespace View.Tests.Player;

public class EffectsTests
{
    /// <summary>
    /// From 3, +2 gives 5, -1 gives 2 and E1 is beaten, so these play an effect. An empty cell, -5
    /// (which would go below zero) and E9 (stronger than 3) play none.
    /// </summary>
    [Theory]
    [InlineData("S +2 .", "CollectEffect")]
    [InlineData("S -1 .", "NegativeEffect")]
    [InlineData("S E1 .", "KillEffect")]
    [InlineData("S . .", null)]
    [InlineData("S -5 .", null)]
    [InlineData("S E9 .", null)]
    public void CellThatChangesTheNumberPlaysItsEffect(string row, string? effect)
    {
        using var level = new TestLevel(new[] { row, "E50 . ." }, startNumber: 3);
        level.Swipe(new Vector2(1f, 0f));
        level.Host.Step(2);
        var names = new List<string>();
        foreach (var handler in level.View.PlayerEffectsController.EffectHandlers) names.Add(handler.GameObject.Name);
        if (effect is null) Assert.Empty(names);
        else Assert.Equal(effect, Assert.Single(names).Replace("(Clone)", "").Trim());
        // A trail is expected in all six cases, even where no effect plays.
        Assert.NotEmpty(level.View.PlayerEffectsController.TrailViews);
    }

    [Fact]
    public void Effects_go_back_to_the_pool_by_themselves_and_with_the_level()
    {
        using var level = new TestLevel(new[] { "S E1 +2 .", "E50 . . ." }, startNumber: 3);
        level.Swipe(new Vector2(1f, 0f));
        // Waits until both effects are out together, so the later empty list proves two removals.
        Assert.True(level.Host.RunUntil(() => level.View.PlayerEffectsController.EffectHandlers.Count == 2, 120));
        level.Host.StepSeconds(2f);
        Assert.Empty(level.View.PlayerEffectsController.EffectHandlers);
        Assert.Empty(level.View.PlayerEffectsController.TrailViews);
    }
}

public class EffectsTeardownTests
{
    [Fact]
    public void Tearing_the_level_down_mid_effect_cancels_its_pending_removal()
    {
        using var level = new TestLevel(new[] { "S E1 .", "E50 . ." }, startNumber: 3);
        level.Swipe(new System.Numerics.Vector2(1f, 0f));
        Assert.True(level.Host.RunUntil(() => level.View.PlayerEffectsController.EffectHandlers.Count == 1, 120));
        // Keep the handler before the teardown, since it is inspected afterwards.
        var effect = System.Linq.Enumerable.First(level.View.PlayerEffectsController.EffectHandlers);
        var sink = new Engine.CapturingLogSink();
        Engine.Log.AddLocalSink(sink);
        try
        {
            level.View.DespawnAndDispose();
            Assert.False(effect.IsRemovalPending);
            // Runs past the time when a removal that was not cancelled would have fired and
            // logged.
            level.Host.StepSeconds(2f);
        }
        finally
        {
            Engine.Log.RemoveSink(sink);
        }

        Assert.DoesNotContain(sink.Entries, e => e.Level >= Engine.LogLevel.Warning);
    }
}
