using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

public sealed class LanguageTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private TRADUÇAO language;

    public void Dispose() => world.Dispose();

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

    private static bool AllShown(List<GameObject> group, bool shown) => group.Take(TRADUÇAO.GroupSize).All(o => o.activeSelf == shown);

    [Theory]
    [InlineData("BR", true, false, false)]
    [InlineData("EM", false, true, false)]
    [InlineData("ESPA", false, false, true)]
    public void EachChoice_ShowsItsGroupAndHidesTheOthers_TheSameWhenChosenTwice(string choice, bool br, bool em, bool es)
    {
        Groups();
        Action choose = choice switch { "BR" => language.BR, "EM" => language.EM, _ => language.ESPA };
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
        Groups(TRADUÇAO.GroupSize + 1);
        language.EM();
        Assert.True(language.buttonBR[16].activeSelf);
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
        menu = GameObject.FindObjectOfType<TRADUÇAO>();
        Assert.True(menu.buttonBR.All(o => o.activeSelf));
    }
}
