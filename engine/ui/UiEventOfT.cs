namespace Engine.UI;

/// <summary>
/// A list of listeners called in order with a value (a toggle's state, a dropdown's index, a field's text).
/// Same rules as <see cref="UiEvent"/>: changes during a call take effect from the next one, and a
/// listener that throws is logged while the others still run.
/// </summary>
public class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        var current = CurrentListeners();
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
