namespace Engine;

/// <summary>
/// Lets an object prepare its saved fields before it is copied or written (for example fold a set into a
/// serialised list) and rebuild its run-time state from them afterwards. Instantiate calls
/// <see cref="OnBeforeSerialize"/> on the original and <see cref="OnAfterDeserialize"/> on the copy.
/// </summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
