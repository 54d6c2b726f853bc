using Engine;

namespace View.Unit;

/// <summary>
/// The unit's animator stand-in: it records the trigger that was set. The hit swing has no clip in
/// this game (nothing plays it), so the trigger only stays readable.
/// </summary>
public class UnitAnimator : Behaviour
{
    public string? LastTrigger { get; private set; }

    public void SetTrigger(string trigger) => LastTrigger = trigger;
}
