/*
 * Checks that choosing a language shows one group of objects and hides the other two. The first
 * tests use Groups, which builds a bare component with numbered objects, to pin down the order of
 * the groups, the size limit and short lists. The later ones load the real menu scene and check
 * its texts, its flags and the drop-downs that follow the language.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

public sealed class LanguageTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private TRADUÇAO language;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A size above GroupSize gives each list extra objects, for testing what happens past the
    /// limit. New objects start active, so a group is hidden only if a choice hid it.
    /// </summary>
    private void Groups(int size = TRADUÇAO.GroupSize)
    {
        world.Load(_ =>
        {
            language = new GameObject("idioma").AddComponent<TRADUÇAO>();
            for (var i = 0; i < size; i++)
            {
                language.buttonBR.Add(new GameObject("BR" + i));
                language.buttonEM.Add(new GameObject("EM" + i));
                language.buttonEspanha.Add(new GameObject("ES" + i));
            }
        });
        world.Step();
    }

    /// <summary>
    /// Looks at no more than the first GroupSize objects; a shorter list is judged on what it
    /// holds.
    /// </summary>
    private static bool AllShown(List<GameObject> group, bool shown) => group.Take(TRADUÇAO.GroupSize).All(o => o.activeSelf == shown);

    [Theory]
    [InlineData("BR", true, false, false)]
    [InlineData("EM", false, true, false)]
    [InlineData("ESPA", false, false, true)]
    public void EachChoice_ShowsItsGroupAndHidesTheOthers_TheSameWhenChosenTwice(string choice, bool br, bool em, bool es)
    {
        Groups();
        Action choose = choice switch { "BR" => language.BR, "EM" => language.EM, _ => language.ESPA };
        // The second pass shows that a choice sets visibility outright: a toggle would flip the
        // groups back.
        for (var twice = 0; twice < 2; twice++)
        {
            choose();
            Assert.True(AllShown(language.buttonBR, br));
            Assert.True(AllShown(language.buttonEM, em));
            Assert.True(AllShown(language.buttonEspanha, es));
        }
    }

    [Fact]
    public void AnObjectInTwoGroups_EndsAsTheSpanishGroupSays_WhichIsSetLast()
    {
        Groups();
        // One object now sits in both lists. BR shows it through its own group and then hides it
        // through the Spanish one, so the later write decides; ESPA does the reverse and leaves it
        // shown.
        var shared = language.buttonBR[4];
        language.buttonEspanha[4] = shared;
        language.BR();
        Assert.False(shared.activeSelf);
        language.ESPA();
        Assert.True(shared.activeSelf);
    }

    [Fact]
    public void ObjectsBeyondTheSixteenth_AreNeverTouched_AndAShortGroupSetsWhatItHas()
    {
        // Seventeen objects per list, so index 16 is the first one past the limit.
        Groups(TRADUÇAO.GroupSize + 1);
        language.EM();
        Assert.True(language.buttonBR[16].activeSelf);
        // Removes indexes 3 to 16, leaving three objects. ESPA must then show those three, still
        // hide the whole English group and log the shortfall instead of running off the end of the
        // list.
        language.buttonEspanha.RemoveRange(3, 14);
        language.ESPA();
        Assert.True(language.buttonEspanha.All(o => o.activeSelf));
        Assert.True(AllShown(language.buttonEM, false));
        Assert.Contains(Log.Lines, l => l.Contains("buttonEspanha has 3 of its 16"));
    }

    [Fact]
    public void TheMenu_HasSixteenTextsPerLanguage_StartsInPortuguese_AndForgetsTheChoiceOnReload()
    {
        GameScenes.RegisterAll(world.runtime);
        world.runtime.Scenes.LoadSceneNow(MenuScene.Name);
        world.Step();
        var menu = GameObject.FindObjectOfType<TRADUÇAO>();
        Assert.All(new[] { menu.buttonBR, menu.buttonEM, menu.buttonEspanha }, g => Assert.Equal(TRADUÇAO.GroupSize, g.Count));
        Assert.True(menu.buttonBR.All(o => o.activeSelf));
        Assert.True(menu.buttonEM.Concat(menu.buttonEspanha).All(o => !o.activeSelf));
        Assert.All(menu.buttonEM.Concat(menu.buttonEspanha), o => Assert.False(string.IsNullOrWhiteSpace(o.GetComponent<Text>().text)));

        menu.EM();
        world.runtime.Scenes.LoadSceneNow(SceneNames.MENU);
        world.Step();
        // The reload builds a new component, so it has to be looked up again before its groups are
        // read.
        menu = GameObject.FindObjectOfType<TRADUÇAO>();
        Assert.True(menu.buttonBR.All(o => o.activeSelf));
    }
    [Theory]
    [InlineData("Bandeira EN", "Watch an ad and earn diamonds!", "Off", "No shadows")]
    [InlineData("Bandeira ES", "¡Mira un anuncio y gana diamantes!", "Desactivado", "Sin sombras")]
    [InlineData("Bandeira BR", WalletPanelBuilder.InstaHint, "Desligado", "Sem sombras")]
    public void TheMenusFlags_AlsoSwitchTheWalletHintAndTheDropDownOptions_KeepingTheChoice(string flag, string hint, string sound, string shadow)
    {
        GameScenes.RegisterAll(world.runtime);
        world.runtime.Scenes.LoadSceneNow(MenuScene.Name);
        world.Step();
        var settings = GameObject.FindObjectOfType<DropDownSettings>(includeInactive: true);
        // Option 1 is picked in both drop-downs before any switch, so the captions checked below
        // are translations of a choice other than the first.
        settings.Som.value = 1;
        settings.Sombra.value = 1;
        // From another language first, so Portuguese has something to switch back from.
        world.Click(GameObject.Find(flag == "Bandeira EN" ? "Bandeira ES" : "Bandeira EN").GetComponent<Button>());
        world.Click(GameObject.Find(flag).GetComponent<Button>());

        var insta = GameObject.FindObjectOfType<DinheiroCarteira>().insta.GetComponent<Text>();
        Assert.Equal(hint, insta.text);
        Assert.Equal((sound, shadow), (settings.Som.captionText.text, settings.Sombra.captionText.text));
        Assert.Equal((1, 1), (settings.Som.value, settings.Sombra.value));
        // The language has been switched twice by now, so options that were appended instead of
        // replaced would push the count above two.
        Assert.Equal(2, settings.Sombra.options.Count);
    }
}
