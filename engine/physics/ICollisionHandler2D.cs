/*
 * Receives the begin and end of 2D contacts without a trigger.
 */
namespace Engine;

public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision);

    void OnCollisionExit2D(Collision2D collision);
}
