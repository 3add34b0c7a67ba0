using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The controls tutorial on the "GameController" object, its commands panel (held up by "Comandos" or Enter), and
/// the hint zones round the square that teach walking, getting on the bike, the job and the boost.
/// </summary>
public static class CityTutorial
{
    public static ControlsTutorial Build(MobileSceneContext ctx)
    {
        var controller = new GameObject("GameController") { tag = Tags.GameController };
        var tutorial = controller.AddComponent<ControlsTutorial>();
        tutorial.commands = CommandsPanel(ctx.footCanvas);
        var spawn = ctx.bike.transform.position;
        // Two lines at most: the tutorial's label sits at the top edge, and a third line runs off the screen.
        Hint(ctx.world, spawn + new Vector3(1f, 0f, -1f), 7f,
            "Ande com W A S D ou o analógico. Shift corre.", "Pule com Espaço e voe com F.", "Jump");
        Hint(ctx.world, spawn + new Vector3(-3f, 0f, 5f), 4f, "Perto da moto, toque em Subir na moto (M).");
        Hint(ctx.world, CityJobs.JobSpot + new Vector3(0f, 0f, -6f), 4f,
            "Toque em Trabalhar (T) e entregue na coluna verde.");
        Hint(ctx.world, spawn + new Vector3(8f, 0f, -8f), 4f,
            "Na moto: Turbo nas faixas laranja chama a polícia!");
        return tutorial;
    }

    private static GameObject CommandsPanel(GameObject footCanvas)
    {
        var panel = Ui.Panel(footCanvas.GetComponent<Canvas>(), "Comandos", new Color(0f, 0f, 0f, 0.75f))
            .At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(520f, 300f));
        const string lines = "A pé: W A S D andar · Shift correr · Espaço pular · F voar · M subir na moto · T trabalhar\n" +
            "Na moto: setas ou botões acelerar, frear e virar · Shift turbo · H buzina · M descer";
        Ui.Text(panel, "Texto", lines, 22, TextAnchor.MiddleCenter, Color.white).Stretch();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void Hint(Transform world, Vector3 at, float size, string message, string message2 = "", string button = "")
    {
        var zone = CityJobs.Volume(world, "Dica", at, new Vector3(size, 3f, size));
        var hint = zone.AddComponent<HintManagement>();
        hint.message = message;
        hint.message2 = message2;
        hint.changeMessageButton = button;
    }
}
