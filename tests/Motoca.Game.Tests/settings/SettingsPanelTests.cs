/*
 * Drives the settings panel through its button and drop-downs and checks what reaches the store,
 * the engine's quality level, the global volume and the sun's shadows. Open loads a fresh scene
 * with a soft-shadowed sun, builds the panel from it and shows it, so it has to run before a test
 * touches the panel or sun fields. Volume and quality level are static and outlive a scene, which
 * some tests use on purpose and Dispose undoes.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.settings;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("motoca-settings-").FullName;
    /// <summary>
    /// Not readonly, because the restart test replaces it halfway through.
    /// </summary>
    private EconomyWorld world = new();
    private SettingsPanel panel;
    private Light sun;

    public void Dispose()
    {
        // The folder goes last: by then the restart test has closed its database file inside it.
        world.Dispose();
        QualitySettings.ResetForTests();
        AudioListener.ResetForTests();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A second call points both fields at the new scene's objects, but leaves the static volume
    /// and quality level as they were.
    /// </summary>
    private void Open()
    {
        world.Load(_ =>
        {
            var sunObject = new GameObject("Sol");
            sun = sunObject.AddComponent<Light>();
            sun.type = LightType.Directional;
            sun.shadows = LightShadows.Soft;
            panel = SettingsPanelBuilder.Build(Ui.Canvas("c"), sunObject);
        });
        panel.Show();
        world.Step();
    }

    private string Label => panel.settings.qualityState.text;

    [Fact]
    public void EmptyStore_ShowsBaixo_AndDoesNotTouchTheEnginesLevel()
    {
        Open();
        Assert.Equal("Baixo", Label);
        // Level 3 would be named Medio, so the label and the engine differ here: showing a default
        // name must not apply a level.
        Assert.Equal(3, QualitySettings.GetQualityLevel());
    }

    [Theory]
    [InlineData(0, "Baixo")]
    [InlineData(3, "Medio")]
    [InlineData(5, "Ultra")]
    public void ANamedLevel_IsStoredAppliedWithoutExpensiveChanges_AndNamed(int level, string name)
    {
        Open();
        world.Click(GameObject.Find("Qualidade " + level).GetComponent<Button>());
        // The default of -1 tells a missing key from a stored level 0.
        Assert.Equal(level, Store.GetInt("Quality", -1));
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.False(QualitySettings.expensiveChangesApplied);
        Assert.Equal(name, Label);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AnUnnamedLevel_IsStoredAndApplied_ButTheLabelKeepsItsText(int level)
    {
        Open();
        // Level 5 first gives the label a known text other than the default, so a change by the
        // next call would show.
        panel.settings.SetQualityLevel(5);
        panel.settings.SetQualityLevel(level);
        Assert.Equal(level, Store.GetInt("Quality", -1));
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal("Ultra", Label);
    }

    [Fact]
    public void TheChosenLevel_SurvivesARestart_WhileSoundAndShadowsDoNot()
    {
        var file = Path.Combine(folder, "motoca.db");
        using (var store = new KeyValueStore(file))
        {
            Store.Use(store);
            Open();
            panel.settings.SetQualityLevel(3);
            panel.settings.Som.value = 1;
            panel.settings.Sombra.value = 1;
            // Detaches the static store before the using block closes the database behind it.
            Store.UseMemory();
        }
        // A new world plus both resets stands for a new process; the database file is all that
        // carries over.
        world.Dispose();
        QualitySettings.ResetForTests();
        AudioListener.ResetForTests();
        world = new EconomyWorld();
        using var reopened = new KeyValueStore(file);
        Store.Use(reopened);
        Open();
        Assert.Equal("Medio", Label);
        Assert.Equal(3, reopened.GetInt("Quality", -1));
        // The new scene's sun starts soft again, and nothing stored turns its shadows off.
        Assert.Equal(LightShadows.Soft, sun.shadows);
        Assert.Equal(0, panel.settings.Som.value);
        Store.UseMemory();
    }

    [Fact]
    public void SoundAndShadowDropDowns_SwitchTheGlobalVolumeAndTheSunsShadows()
    {
        Open();
        // Option 0 means on and option 1 means off, for sound and shadows alike.
        panel.settings.Som.value = 1;
        Assert.Equal(0f, AudioListener.volume);
        panel.settings.Som.value = 0;
        Assert.Equal(1f, AudioListener.volume);

        panel.settings.Sombra.value = 1;
        Assert.Equal(LightShadows.None, sun.shadows);
        panel.settings.Sombra.value = 0;
        Assert.Equal(LightShadows.Soft, sun.shadows);
    }

    [Fact]
    public void APanelOpenedLater_ShowsTheSoundAndShadowsAsTheyAre_NotItsFirstOptions()
    {
        Open();
        panel.settings.Som.value = 1;
        // Opened again without a reset: the volume is still 0, so the sound drop-down must start
        // at 1, while the new sun is soft and gives 0.
        Open();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(1, panel.settings.Som.value);
        Assert.Equal(0, panel.settings.Sombra.value);

        panel.settings.Som.value = 0;
        world.Load(_ =>
        {
            var sunObject = new GameObject("Sol");
            sun = sunObject.AddComponent<Light>();
            // The opposite case: the panel has to read option 1 from the sun, and writing its
            // first option back would turn the shadows on.
            sun.shadows = LightShadows.None;
            panel = SettingsPanelBuilder.Build(Ui.Canvas("c"), sunObject);
        });
        panel.Show();
        world.Step();
        Assert.Equal(0, panel.settings.Som.value);
        Assert.Equal(1, panel.settings.Sombra.value);
        Assert.Equal(LightShadows.None, sun.shadows);
    }

    [Fact]
    public void AnOptionOtherThanTheTwo_ChangesNothing()
    {
        Open();
        panel.settings.Som.AddOptions(["Talvez"]);
        panel.settings.Sombra.AddOptions(["Talvez"]);
        // Neither Hard nor 0.5 is a value that options 0 and 1 write, so any write caused by
        // option 2 would be noticed.
        sun.shadows = LightShadows.Hard;
        AudioListener.volume = 0.5f;
        panel.settings.Som.value = 2;
        panel.settings.Sombra.value = 2;
        Assert.Equal(0.5f, AudioListener.volume);
        Assert.Equal(LightShadows.Hard, sun.shadows);
    }
}
