using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline shop's play button: shown while the bike on show is bought, hidden while its buy button is, so the
/// two take turns in one place. The object stays on so this keeps looking; only the drawing and presses change.
/// </summary>
public class BotaoDaMotoComprada : Behaviour
{
    private Button button;
    private Graphic[] parts = Array.Empty<Graphic>();
    private bool? shown;

    protected override void Start()
    {
        button = GetComponent<Button>();
        parts = GetComponentsInChildren<Graphic>(true);
    }

    protected override void LateUpdate()
    {
        var shop = LOJAof.save;
        var bought = shop != null && shop.verificar(shop.carroAtual);
        if (shown == bought) return;
        shown = bought;
        button.interactable = bought;
        foreach (var part in parts) part.enabled = bought;
    }
}
