namespace Swarmline.Platform.UI;

/// <summary>Pressed and released over this object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
