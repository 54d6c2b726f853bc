namespace Engine.UI;

/// <summary>Called when the pointer moves onto it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
