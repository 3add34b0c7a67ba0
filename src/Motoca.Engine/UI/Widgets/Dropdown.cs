using System.Diagnostics.CodeAnalysis;

namespace Motoca.Engine;

/// <summary>
/// A drop-down choice: shows the chosen option's text in <see cref="captionText"/>; a click opens a list of the
/// options over everything else, a click on an option chooses it (raising <see cref="onValueChanged"/> when the
/// choice changed) and a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public Text? captionText;
    public Image? captionImage;

    /// <summary>Height of one row of the open list, in canvas units.</summary>
    public float itemHeight = 40f;

    /// <summary>Font size of the rows; 0 takes the caption's.</summary>
    public int itemFontSize;

    public Color listColor = new(0.97f, 0.97f, 0.97f);
    public Color itemColor = new(0.97f, 0.97f, 0.97f);
    public Color selectedItemColor = new(0.85f, 0.9f, 1f);
    public Color itemTextColor = new(0.196f, 0.196f, 0.196f);

    [KeepOnCopy] private List<OptionData> optionsValue = new();
    [KeepOnCopy] private int valueValue;
    [KeepOnCopy] private DropdownEvent onValueChangedValue = new();
    private GameObject? popup;

    public List<OptionData> options
    {
        get => optionsValue;
        set
        {
            optionsValue = value ?? new List<OptionData>();
            RefreshShownValue();
        }
    }

    /// <summary>The chosen option's index, kept inside the options.</summary>
    public int value
    {
        get => valueValue;
        set => Set(value, notify: true);
    }

    public DropdownEvent onValueChanged
    {
        get => onValueChangedValue;
        set => onValueChangedValue = value ?? new DropdownEvent();
    }

    /// <summary>True while the list is open.</summary>
    [MemberNotNullWhen(true, nameof(popup))]
    public bool IsExpanded => popup is not null && popup;

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) optionsValue.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        optionsValue.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        optionsValue.Clear();
        valueValue = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var chosen = valueValue >= 0 && valueValue < optionsValue.Count ? optionsValue[valueValue] : null;
        if (captionText) captionText.text = chosen?.text ?? "";
        if (captionImage)
        {
            captionImage.sprite = chosen?.image;
            captionImage.enabled = chosen?.image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list under the drop-down (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable() || optionsValue.Count == 0) return;
        popup = DropdownPopup.Build(this);
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        popup.SetActive(false);
        Destroy(popup);
        popup = null;
    }

    internal void Choose(int index)
    {
        Hide();
        value = index;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int input, bool notify)
    {
        if (optionsValue.Count == 0) return;
        input = Math.Clamp(input, 0, optionsValue.Count - 1);
        if (input == valueValue) return;
        valueValue = input;
        RefreshShownValue();
        if (notify) onValueChangedValue.Invoke(valueValue, this, "onValueChanged");
    }
}
