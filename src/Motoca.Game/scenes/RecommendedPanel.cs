using Motoca.Engine;

namespace Motoca.Game;

/// <summary>What <see cref="RecommendedPanelBuilder.Build"/> made: the panel (hidden), its component and captions.</summary>
public sealed record RecommendedPanel(GameObject panel, RecommendedGames games, outrojogos otherGame, Text title, Text otherGameCaption)
{
    /// <summary>Shows the panel; every opening after the first fetches again what has not arrived.</summary>
    public void Open()
    {
        var opened = games.slotLinks.Count > 0;
        panel.SetActive(true);
        if (opened) games.Reload();
    }
}
