namespace Whirlblade.Engine.UI;

/// <summary>
/// Raises <see cref="PointerDown"/>, <see cref="PointerUp"/> and <see cref="Click"/> (down and up on this
/// same button) while interactable. It is hit through the graphics on its object and its children.
/// </summary>
public class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? PointerDown;
    public event Action? PointerUp;
    public event Action? Click;

    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        PointerDown?.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;
        IsPressed = false;
        PointerUp?.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Click?.Invoke();
    }

    protected internal override void OnDisable() => IsPressed = false;
}
