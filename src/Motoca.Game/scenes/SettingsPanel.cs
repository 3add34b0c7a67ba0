using Motoca.Engine;

namespace Motoca.Game;

/// <summary>What <see cref="SettingsPanelBuilder.Build"/> made: the panel (hidden), its component and its captions.</summary>
public sealed record SettingsPanel(
    GameObject panel,
    DropDownSettings settings,
    Text title,
    Text qualityCaption,
    Text soundCaption,
    Text shadowCaption,
    Button close)
{
    public void Show() => panel.SetActive(true);

    public void Hide() => panel.SetActive(false);
}
