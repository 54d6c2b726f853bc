/*
 * Records enter and exit callbacks from both the 3D and 2D contact interfaces as text lines in one
 * list, so that tests can compare what was reported, to whom and in which order.
 */
namespace Engine.Tests.Physics;

/// <summary>Writes every contact callback it hears as "kind other-name" into a shared journal.</summary>
public sealed class ContactRecorder : Behaviour, ITriggerHandler, ICollisionHandler, ITriggerHandler2D, ICollisionHandler2D
{
    /// <summary>
    /// Static, so entries outlive a test's host and must be cleared before the next test. The list
    /// has no lock; recorders must not write to it in parallel.
    /// </summary>
    public static readonly List<string> Journal = new();

    public void OnTriggerEnter(Collider other) => Journal.Add($"{Name}: trigger enter {other.Name}");

    public void OnTriggerExit(Collider other) => Journal.Add($"{Name}: trigger exit {other.Name}");

    public void OnCollisionEnter(Collision collision) => Journal.Add($"{Name}: contact enter {collision.GameObject.Name}");

    public void OnCollisionExit(Collision collision) => Journal.Add($"{Name}: contact exit {collision.GameObject.Name}");

    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name}: trigger2d enter {other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name}: trigger2d exit {other.Name}");

    public void OnCollisionEnter2D(Collision2D collision) => Journal.Add($"{Name}: contact2d enter {collision.GameObject.Name}");

    public void OnCollisionExit2D(Collision2D collision) => Journal.Add($"{Name}: contact2d exit {collision.GameObject.Name}");
}
