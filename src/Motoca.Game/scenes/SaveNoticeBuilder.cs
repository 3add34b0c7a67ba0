using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The menu's notice that progress cannot be saved: a dark strip along the bottom, hidden unless the store says so.</summary>
public static class SaveNoticeBuilder
{
    public static AvisoDeGravacao Build(Canvas canvas, GameObject controller)
    {
        var strip = EconomyUi.Painel(canvas, "Aviso de gravacao", new Color(0.45f, 0.08f, 0.06f, 0.92f), UiAnchor.Bottom, new Vector2(0f, 26f), new Vector2(1180f, 44f));
        var text = EconomyUi.Rotulo(strip, "Texto do aviso", "", 18, UiAnchor.Center, Vector2.Zero, new Vector2(1160f, 40f), TextAnchor.MiddleCenter);
        var notice = controller.AddComponent<AvisoDeGravacao>();
        notice.painel = strip.gameObject;
        notice.texto = text;
        return notice;
    }
}
