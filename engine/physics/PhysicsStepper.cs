namespace Engine;

/// <summary>Runs the contact checks at each fixed step.</summary>
internal sealed class PhysicsStepper : Behaviour
{
    protected override void FixedUpdate() => EngineRuntime.Current.Physics.Step();
}
