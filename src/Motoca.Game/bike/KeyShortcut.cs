using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Clicks the button on the same object when one of its keys is pressed, while the button is shown and usable.</summary>
public class KeyShortcut : Behaviour
{
    public KeyCode[] keys = Array.Empty<KeyCode>();

    protected override void Update()
    {
        var button = GetComponent<Button>();
        if (button == null || !button.IsInteractable()) return;
        foreach (var key in keys)
        {
            if (!Input.GetKeyDown(key)) continue;
            button.onClick.Invoke();
            return;
        }
    }
}
