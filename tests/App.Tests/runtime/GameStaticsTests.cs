/*
 * Checks that static state follows the current HeadlessHost. The single test fills events,
 * singletons, settings and registrations under a first host, opens a second one inside it and
 * expects each of them empty or different there. Once the inner host is disposed the first is
 * current again, and the same values must be back.
 */
using System.Numerics;
using Core.Managers.Level;
using DovraCommon.Managers;
using DovraCommon.Touch;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.SceneManagement;
using Game.Extensions;
using Game.Remote;
using KorvexSdk;
using KorvexSdk.Bridge;
using Velmora.Desktop.Sdk;
using View.PlayerInput;

namespace App.Tests.Runtime;

/// <summary>The game's statics belong to the runtime they were first used in.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void A_new_runtime_starts_every_game_static_fresh_and_the_old_one_keeps_its_own()
    {
        // The host has to exist before any static below is touched, since state belongs to the
        // runtime in which it is first used.
        using var first = new HeadlessHost();
        int drags = 0, debugs = 0;
        var haptics = new LogHapticsDevice();
        var container = DiContainer.Create("first game", Array.Empty<IInstaller>());
        // These two instances are kept so that later checks can compare identity: another object
        // under the inner host, the same one afterwards.
        var touch = TouchManager.Instance;
        var manager = KXManager.Instance;
        DragController.OnDragBegin += _ => drags++;
        TouchManager.OnDebug += () => debugs++;
        HapticsManager.Device = haptics;
        GameExtensions.Container = container;
        GlobalRemoteData.CoinsReward[LevelSequenceType.Easy] = 10;
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = true;
        KorvexBridge.Install(new DesktopKorvexSdk(DesktopSdkSettings.ForTests(), new InstantAdPresenter()));
        SceneRegistry.Register(0, "First", _ => { });

        // The inner host is current just for this block; leaving it hands control back to the
        // first.
        using (new HeadlessHost())
        {
            DragController.RaiseDragBegin(Vector2.Zero, Vector2.One);
            TouchManager.RaiseOnDebug();
            // The handlers were subscribed under the first host, so events raised here must not
            // reach them.
            Assert.Equal((0, 0), (drags, debugs));
            Assert.NotSame(touch, TouchManager.Instance);
            Assert.NotSame(manager, KXManager.Instance);
            Assert.NotSame(haptics, HapticsManager.Device);
            Assert.Null(GameExtensions.Container);
            Assert.Empty(GlobalRemoteData.CoinsReward);
            Assert.False(GlobalRemoteData.IsSubtractBoosterMultipleInteractions);
            Assert.Null(KorvexBridge.Native);
            Assert.False(SceneRegistry.IsRegistered(0));
        }

        DragController.RaiseDragBegin(Vector2.Zero, Vector2.One);
        TouchManager.RaiseOnDebug();
        // Exactly one each: the raises under the inner host did not count, and the subscriptions
        // outlived it.
        Assert.Equal((1, 1), (drags, debugs));
        Assert.Same(touch, TouchManager.Instance);
        Assert.Same(manager, KXManager.Instance);
        Assert.Same(haptics, HapticsManager.Device);
        Assert.Same(container, GameExtensions.Container);
        Assert.Equal(10, GlobalRemoteData.CoinsReward[LevelSequenceType.Easy]);
        Assert.NotNull(KorvexBridge.Native);
        Assert.True(SceneRegistry.IsRegistered(0));
    }
}
