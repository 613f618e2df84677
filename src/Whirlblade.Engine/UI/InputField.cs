namespace Whirlblade.Engine.UI;

/// <summary>
/// Editable text: a click focuses it, typed characters go in at the caret, Backspace and Delete remove,
/// Left, Right, Home and End move the caret. Enter ends the edit of a single-line field and starts a new
/// line in a multi-line one. A press elsewhere ends the edit. <see cref="TextComponent"/> shows the value
/// (with the caret while focused), <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string value = "";
    private int caret;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public bool MultiLine { get; set; }

    /// <summary>Most characters the field holds; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Value
    {
        get => value;
        set
        {
            var v = Limit(value ?? "");
            var changed = v != this.value;
            this.value = v;
            caret = Math.Min(caret, v.Length);
            Refresh();
            if (changed) ValueChanged?.Invoke(v);
        }
    }

    public int CaretPosition
    {
        get => caret;
        set { caret = Math.Clamp(value, 0, this.value.Length); Refresh(); }
    }

    public bool IsFocused => GameObject.Runtime.Services.Get<Rendering.RenderSystem>()?.EventSystem.FocusedInputField == this;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Rendering.RenderSystem.Of(GameObject.Runtime).EventSystem.Focus(this);
    }

    public void ActivateInputField() => Rendering.RenderSystem.Of(GameObject.Runtime).EventSystem.Focus(this);

    public void DeactivateInputField()
    {
        if (IsFocused) Rendering.RenderSystem.Of(GameObject.Runtime).EventSystem.Focus(null);
    }

    internal void GainedFocus()
    {
        caret = value.Length;
        Refresh();
    }

    internal void LostFocus()
    {
        Refresh();
        EndEdit?.Invoke(value);
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnDisable() => DeactivateInputField();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var typed = Input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            // Control characters arrive as keys (Backspace, Enter) below, not as text.
            if (char.IsControl(c)) continue;
            Insert(c);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            caret--;
            SetText(value.Remove(caret, 1));
        }
        if (Input.GetKeyDown(KeyCode.Delete) && caret < value.Length) SetText(value.Remove(caret, 1));
        if (Input.GetKeyDown(KeyCode.Left)) CaretPosition = caret - 1;
        if (Input.GetKeyDown(KeyCode.Right)) CaretPosition = caret + 1;
        if (Input.GetKeyDown(KeyCode.Home)) CaretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) CaretPosition = value.Length;
        if (Input.GetKeyDown(KeyCode.Enter))
        {
            if (MultiLine) Insert('\n');
            else DeactivateInputField();
        }
    }

    private void Insert(char c)
    {
        if (CharacterLimit > 0 && value.Length >= CharacterLimit) return;
        SetText(value.Insert(caret, c.ToString()));
        caret++;
        Refresh();
    }

    private void SetText(string v)
    {
        value = v;
        caret = Math.Min(caret, v.Length);
        Refresh();
        ValueChanged?.Invoke(v);
    }

    private string Limit(string v) => CharacterLimit > 0 && v.Length > CharacterLimit ? v[..CharacterLimit] : v;

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.Value = value;
            TextComponent.CaretIndex = IsAwakeAndFocused() ? caret : -1;
        }
        if (Placeholder is not null) Placeholder.Enabled = value.Length == 0;
    }

    private bool IsAwakeAndFocused() => Awoken && IsFocused;
}
