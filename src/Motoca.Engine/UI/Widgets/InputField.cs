/*
 * Edits one line of text while the field has focus. Focus normally arrives through the event
 * system's selection, which leads to BeginEdit, and leaves through deselection, which leads to
 * EndEdit; both are called directly when the selection needs no change. While focused, Update
 * polls the keyboard each frame, and every text change goes through SetText, which applies the
 * limit, keeps the caret within the text, refreshes the display and raises onValueChanged. The
 * caret is an index between characters, from 0 to the text's length.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A one-line text field. A press on it selects it and puts the caret under the pointer; while selected it takes
/// the typed characters of <see cref="Input.inputString"/> ('\b' or the Backspace key deletes before the caret,
/// Delete after it, arrows, Home and End move the caret). Enter or a press elsewhere ends the edit
/// (<see cref="onEndEdit"/>), Escape ends it and puts back the text it had before. Text beyond
/// <see cref="characterLimit"/> (0 = none) is refused, also when set by code.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, IUiOverlayDrawer
{
    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public bool readOnly;
    public Color caretColor = new(0.196f, 0.196f, 0.196f);
    /// <summary>
    /// Blink cycles per second; 0 or less keeps the caret steadily visible.
    /// </summary>
    public float caretBlinkRate = 0.85f;
    public float caretWidth = 2f;

    [KeepOnCopy] private string textValue = "";
    [KeepOnCopy] private InputFieldEvent onValueChangedValue = new();
    [KeepOnCopy] private InputFieldEvent onEndEditValue = new();
    private bool focused;
    private int caret;
    /// <summary>
    /// The text as it was when focus began, which Escape restores.
    /// </summary>
    private string textBeforeEdit = "";
    private float focusTime;

    public string text
    {
        get => textValue;
        set => SetText(value, notify: true);
    }

    public InputFieldEvent onValueChanged
    {
        get => onValueChangedValue;
        set => onValueChangedValue = value ?? new InputFieldEvent();
    }

    public InputFieldEvent onEndEdit
    {
        get => onEndEditValue;
        set => onEndEditValue = value ?? new InputFieldEvent();
    }

    public bool isFocused => focused;

    public int caretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, textValue.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Selects the field so typing goes into it.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || readOnly) return;
        var system = EventSystem.current;
        // Selecting the field starts the edit through OnSelect. If it is already selected, or
        // there is no event system, the edit is started here instead.
        if (system is not null && system.currentSelectedGameObject != gameObject) system.SetSelectedGameObject(gameObject);
        else BeginEdit();
    }

    /// <summary>Ends the edit (raising <see cref="onEndEdit"/>) and lets go of the selection.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        var system = EventSystem.current;
        // Clearing the selection ends the edit through OnDeselect; when something else is
        // selected, the selection is left alone and the edit ends directly.
        if (system is not null && system.currentSelectedGameObject == gameObject) system.SetSelectedGameObject(null);
        else EndEdit();
    }

    public void OnSelect(PointerEventData eventData)
    {
        if (IsInteractable() && !readOnly) BeginEdit();
    }

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Must follow the base call: BeginEdit puts the caret at the end, which would overwrite
        // the pointer's position if selection came afterwards.
        if (focused && eventData.button == PointerButton.Left) caret = CaretFromPoint(eventData.position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshDisplay();
    }

    protected internal override void OnDisable()
    {
        // Disabling the field in mid-edit still raises onEndEdit, with the text typed so far.
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        if (!focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Restored before the edit ends, because EndEdit passes the current text to its
            // listeners. Anything typed in the same frame is ignored.
            SetText(textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }
        // Typing is taken first, so characters arriving in the same frame as Enter are part of the
        // final text.
        if (TakeTyping() || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) DeactivateInputField();
    }

    // Returns true when Enter came in with the text.
    private bool TakeTyping()
    {
        var typed = Input.inputString ?? "";
        // A backspace can arrive both as a character and as a key press. With "ab\b" typed into an
        // empty field the result is "a"; without this flag the key check would delete that too.
        var sawBackspace = false;
        foreach (var ch in typed)
        {
            if (ch == '\b') { sawBackspace = true; DeleteBack(); }
            else if (ch is '\n' or '\r') return true;
            else if (!char.IsControl(ch)) Insert(ch);
        }
        if (!sawBackspace && Input.GetKeyDown(KeyCode.Backspace)) DeleteBack();
        if (Input.GetKeyDown(KeyCode.Delete) && caret < textValue.Length) Replace(textValue.Remove(caret, 1), caret);
        // Goes through the property, whose clamp stops the caret at either end of the text.
        if (Input.GetKeyDown(KeyCode.LeftArrow)) caretPosition = caret - 1;
        if (Input.GetKeyDown(KeyCode.RightArrow)) caretPosition = caret + 1;
        if (Input.GetKeyDown(KeyCode.Home)) caret = 0;
        if (Input.GetKeyDown(KeyCode.End)) caret = textValue.Length;
        return false;
    }

    private void Insert(char ch)
    {
        // Refused here rather than left to SetText's trimming: with limit 3, inserting x after the
        // a of "abc" would otherwise give "axb" and lose the c.
        if (characterLimit > 0 && textValue.Length >= characterLimit) return;
        Replace(textValue.Insert(caret, ch.ToString()), caret + 1);
    }

    private void DeleteBack()
    {
        if (caret > 0) Replace(textValue.Remove(caret - 1, 1), caret - 1);
    }

    private void Replace(string newText, int newCaret)
    {
        SetText(newText, notify: true);
        // Set after the text, since the clamp uses the new length. Listeners of onValueChanged
        // therefore still see the old caret, cut to the new length if needed.
        caretPosition = newCaret;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        // Compared after trimming, so with limit 3 setting "abcd" over "abc" raises no event.
        var changed = value != textValue;
        textValue = value;
        // Not a no-op: the setter pulls the caret back inside a text that has become shorter.
        caretPosition = caret;
        RefreshDisplay();
        // Raised last, so listeners find the text, caret and display already up to date.
        if (changed && notify) onValueChangedValue.Invoke(textValue, this, "onValueChanged");
    }

    private void BeginEdit()
    {
        // Activating a field again in mid-edit must not replace the text kept for Escape or move
        // the caret.
        if (focused) return;
        focused = true;
        textBeforeEdit = textValue;
        caret = textValue.Length;
        focusTime = Time.unscaledTime;
    }

    private void EndEdit()
    {
        if (!focused) return;
        // Cleared before the event, so a listener that ends the edit again does not raise
        // onEndEdit twice.
        focused = false;
        if (EventSystem.current is { } system) system.editEndedInFrame = Time.frameCount;
        onEndEditValue.Invoke(textValue, this, "onEndEdit");
    }

    private void RefreshDisplay()
    {
        if (textComponent) textComponent.text = textValue;
        if (placeholder) placeholder.enabled = textValue.Length == 0;
    }

    void IUiOverlayDrawer.DrawOverlay(UiDrawContext context, in UiFrame frame)
    {
        if (!focused || !textComponent || !textComponent.isActiveAndEnabled) return;
        // Counts half cycles since focus began, visible in even ones and hidden in odd ones. At
        // rate 0.85, 0.5 s gives 0.85 and shows the caret, while 0.6 s gives 1.02 and hides it.
        // Unscaled time keeps it blinking whatever the time scale.
        var hidden = caretBlinkRate > 0f && ((Time.unscaledTime - focusTime) * caretBlinkRate * 2f) % 2f >= 1f;
        if (!hidden) InputCaret.Draw(context, textComponent, textValue, caret, caretWidth, caretColor, this);
    }

    private int CaretFromPoint(Vector2 screen) =>
        textComponent ? InputCaret.IndexAt(textComponent, textValue, screen) : textValue.Length;
}
