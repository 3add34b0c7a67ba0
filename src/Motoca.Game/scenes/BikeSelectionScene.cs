using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike selection screen, "SelecionarMoto": one model at a time on the stand, paged with the arrows (or the
/// arrow keys); a locked bike shows the button that unlocks it with a rewarded advert; select and play.
/// </summary>
public static class BikeSelectionScene
{
    public const string Name = SceneNames.SelecionarMoto;

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        ShowroomBuilder.Build("Showroom", new Vector3(0f, 1.75f, -4.4f), new Vector3(0f, 0.95f, 0f), EconomyUi.Verde);
        var screen = new GameObject("SelectMoto").AddComponent<SelectMoto>();
        // The selection shows and hides the models every frame, so the turntable under them does the turning.
        var turntable = new GameObject("Prato giratorio");
        turntable.transform.position = ShowroomBuilder.BikeSpot;
        turntable.transform.rotation = Quat.Euler(0f, ShopScene.DisplayYaw, 0f);
        turntable.AddComponent<MenuSpinner>().degreesPerSecond = 25f;
        foreach (var moto in CatalogoDeMotos.Todas)
        {
            var model = MotoTemplates.BuildVitrine(moto, 0f);
            model.transform.SetParent(turntable.transform, false);
            screen.bike.Add(model);
        }
        screen.IdUnlocked.AddRange(CatalogoDeMotos.Travas);

        var canvas = Ui.Canvas("Canvas da selecao", sortingOrder: 10);
        WalletPanelBuilder.Build(canvas);
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        ads.aviso = EconomyUi.Aviso(canvas, UiAnchor.Top, EconomyUi.AvisoPosicao);
        EconomyUi.Botao(canvas, "Anterior", "<", EconomyUi.Escuro, screen.LeftArrowButton, UiAnchor.Left, new Vector2(40f, 20f), new Vector2(90f, 110f), 56);
        EconomyUi.Botao(canvas, "Proxima", ">", EconomyUi.Escuro, screen.RightArrowButton, UiAnchor.Right, new Vector2(-40f, 20f), new Vector2(90f, 110f), 56);
        screen.buttonReward = EconomyUi.Botao(canvas, "buttonReward", "Desbloquear: assistir anúncio", EconomyUi.Laranja, ads.WatchAd2,
            UiAnchor.Bottom, new Vector2(155f, 150f), new Vector2(520f, 64f), 26).gameObject;
        EconomyUi.Botao(canvas, "Selecionar", "Selecionar", EconomyUi.Azul, screen.SelectMotoButton,
            UiAnchor.Bottom, new Vector2(20f, 60f), new Vector2(250f, 72f), 30);
        EconomyUi.Botao(canvas, "Jogar", "Jogar", EconomyUi.Verde, screen.PlayGame,
            UiAnchor.Bottom, new Vector2(290f, 60f), new Vector2(250f, 72f), 30);
        EconomyUi.Botao(canvas, "Sair do jogo", "Sair do jogo", EconomyUi.Vermelho, screen.QuitGame,
            UiAnchor.BottomRight, new Vector2(-20f, 20f), new Vector2(200f, 48f), 20);

        var ficha = ShopScene.BuildCard(canvas, selection: screen);
        ficha.trava = EconomyUi.Rotulo(ficha, "Trava", "", 20, UiAnchor.TopRight, new Vector2(-16f, -18f), new Vector2(140f, 28f),
            TextAnchor.MiddleRight, EconomyUi.Ouro, true);
        EconomyUi.Navegacao(canvas, Name);
    }
}
