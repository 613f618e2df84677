namespace Whirlblade.Engine.UI;

/// <summary>Told every frame the pointer that went down on this object is held, with its movement.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
