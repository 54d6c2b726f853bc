/*
 * Receives the begin and end of 2D overlaps involving a trigger.
 */
namespace Engine;

public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
