/*
 * Checks a link that yields an interface from either a component or an asset. Value resolves on
 * first success and then keeps the result, so the tests build a fresh link wherever the state at
 * resolving time matters.
 */
using DovraCommon.CustomTypes;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Types;

public interface ILevelSetting
{
    string Id { get; }
}

public sealed class SettingView : Behaviour, ILevelSetting
{
    public string Id => "view";
}

public sealed class SettingConfig : ConfigAsset, ILevelSetting
{
    public string Id => "asset";
}

public sealed class PlainView : Behaviour
{
}

public class InterfaceLinkTests
{
    [Fact]
    public void The_component_wins_and_a_destroyed_one_gives_way_to_the_asset()
    {
        using var host = new HeadlessHost();
        var view = new GameObject("view").AddComponent<SettingView>();
        var asset = ConfigAsset.Create<SettingConfig>();
        Assert.Equal("view", new InterfaceLink<ILevelSetting>(view, asset).Value!.Id);

        // This link is not read before the view is destroyed; one that was already resolved would
        // hold on to its value.
        var late = new InterfaceLink<ILevelSetting>(view, asset);
        EngineObject.DestroyImmediate(view.GameObject);
        Assert.False(late.IsNull);
        Assert.Equal("asset", late.Value!.Id);
    }

    [Fact]
    public void A_resolved_link_keeps_its_value_and_a_wrong_one_retries()
    {
        using var host = new HeadlessHost();
        var view = new GameObject("view").AddComponent<SettingView>();
        var link = new InterfaceLink<ILevelSetting>(view, null);
        Assert.Same(view, link.Value);
        link.linkedComponent = null;
        // IsNull goes by the linked fields, while Value answers from the result it kept, so the
        // two differ once the field is cleared.
        Assert.True(link.IsNull);
        Assert.Same(view, link.Value);

        // PlainView lacks the interface, so Value is null. That failure is not kept, and a link
        // set later is picked up.
        var wrong = new InterfaceLink<ILevelSetting>(new GameObject("plain").AddComponent<PlainView>(), null);
        Assert.Null(wrong.Value);
        Assert.Null(wrong.Value);
        wrong.linkedComponent = view;
        Assert.Same(view, wrong.Value);
        Assert.Null(new InterfaceLink<ILevelSetting>().Value);
        Assert.True(new InterfaceLink<ILevelSetting>().IsNull);
    }
}
