namespace Whirlblade.Engine.UI;

/// <summary>Fades, disables or lets clicks through a whole UI subtree; nested groups multiply.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
