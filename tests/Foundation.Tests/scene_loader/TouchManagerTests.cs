/*
 * Checks the touch gate, which keeps the event system's input off while at least one owner holds
 * it. Owners sit in a static list that outlives a single gate, so the constructor and Dispose both
 * reset the instance. The constructor makes only the event system; tests add a gate when they need
 * one, or let the static methods create it.
 */
using DovraCommon.Touch;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Foundation.Tests.SceneLoading;

public sealed class TouchManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly EventSystem eventSystem;

    public TouchManagerTests()
    {
        TouchManager.ResetInstance();
        var events = new GameObject("EventSystem", typeof(EventSystem), typeof(PointerInputModule));
        eventSystem = events.GetComponent<EventSystem>()!;
    }

    public void Dispose()
    {
        TouchManager.ResetInstance();
        host.Dispose();
    }

    /// <summary>
    /// Called inside the tests rather than the constructor, because one test must start with no
    /// gate and another must destroy the event system first.
    /// </summary>
    private static TouchManager NewGate() => new GameObject("Touch").AddComponent<TouchManager>();

    [Fact]
    public void Input_comes_back_only_when_the_last_owner_lets_go()
    {
        var gate = NewGate();
        var first = new object();
        var second = new object();

        gate.DisableInput(first);
        gate.DisableInput(second);
        Assert.False(gate.IsEnabled);
        Assert.False(eventSystem.IsInputEnabled);

        gate.EnableInput(first);
        // One of two owners has let go, so the gate stays shut until the second does.
        Assert.False(gate.IsEnabled);
        gate.EnableInput(second);
        Assert.True(gate.IsEnabled);
        Assert.True(eventSystem.IsInputEnabled);
    }

    [Fact]
    public void An_owner_counts_once_and_equal_texts_are_one_owner()
    {
        var gate = NewGate();
        var owner = new object();
        gate.DisableInput(owner);
        gate.DisableInput(owner);
        // Two disables by the same owner are undone by one enable: holds are not counted per
        // owner.
        gate.EnableInput(owner);
        Assert.True(gate.IsEnabled);

        gate.DisableInput("tutorial");
        // Builds a separate string object with the same characters, so the release works only if
        // owners are compared by equality, not by reference.
        gate.EnableInput(new string("tutorial".ToCharArray()));
        Assert.True(gate.IsEnabled);

        // Releasing what holds nothing changes nothing.
        gate.DisableInput(owner);
        gate.EnableInput("someone else");
        Assert.False(gate.IsEnabled);
    }

    [Fact]
    public void Force_enable_forgets_every_owner()
    {
        var gate = NewGate();
        var owners = new[] { new object(), new object(), new object() };
        foreach (var o in owners) gate.DisableInput(o);

        gate.ForceEnableInput();
        Assert.True(gate.IsEnabled);
        Assert.Empty(TouchManager.DisableObjects);

        gate.DisableInput("level");
        // If forcing only reset a counter, this late release could open the gate while "level"
        // still holds it.
        gate.EnableInput(owners[0]); // was forgotten: must not release the new owner
        Assert.False(gate.IsEnabled);
    }

    [Fact]
    public void The_statics_create_the_gate_when_none_exists()
    {
        Assert.False(TouchManager.IsInstanceExist);
        // The static call makes the gate itself and then registers the owner on it.
        TouchManager.DisableInputStatic("tutorial");
        Assert.True(TouchManager.IsInstanceExist);
        Assert.False(TouchManager.Instance.IsEnabled);
        TouchManager.EnableInputStatic("tutorial");
        Assert.True(TouchManager.Instance.IsEnabled);
    }

    [Fact]
    public void Without_an_event_system_nothing_happens()
    {
        EngineObject.DestroyImmediate(eventSystem.GameObject);
        var gate = NewGate();
        // With no event system the owner is not recorded, and IsEnabled reads false even though
        // the list is empty.
        gate.DisableInput("a");
        Assert.Empty(TouchManager.DisableObjects);
        Assert.False(gate.IsEnabled);
    }

    [Fact]
    public void A_new_gate_empties_the_shared_owner_list()
    {
        var gate = NewGate();
        gate.DisableInput("a");
        EngineObject.DestroyImmediate(gate.GameObject);
        // Destroying the gate leaves its owner in the static list. Creating the next gate clears
        // it, so a hold from a dead gate cannot block the new one.
        Assert.Single(TouchManager.DisableObjects);

        NewGate();
        Assert.Empty(TouchManager.DisableObjects);
    }
}
