namespace Engine.UI;

/// <summary>Called when the pointer that went down on it is released (wherever).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
