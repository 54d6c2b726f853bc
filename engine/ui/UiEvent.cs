namespace Engine.UI;

/// <summary>
/// A list of listeners that a widget calls in order (a button's click, a field's change).
/// Listeners added or removed while it runs take effect from the next call; a listener that
/// throws is logged and the others still run.
/// </summary>
public class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        var current = CurrentListeners();
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
