/*
 * Runs the real menu scene over file-backed stores and looks at the notice panel. Each test
 * prepares a path, puts a store in use and calls ShowMenu, which loads the menu and returns its
 * AvisoDeGravacao. The avisado flag and the Store outlast a test, so both the constructor and
 * Dispose put the flag back, and Dispose returns to a memory store.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.flow;

/// <summary>A store that cannot be written is told to the player once, on the menu, and the menu plays on.</summary>
public sealed class AvisoDeGravacaoTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "motoca-tests", Guid.NewGuid().ToString("N"));

    public AvisoDeGravacaoTests()
    {
        Screen.SetSize(1280, 720);
        runtime.Input.Source = new ScriptedInput();
        AvisoDeGravacao.avisado = false;
        GameScenes.RegisterAll(runtime);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Store.UseMemory();
        AvisoDeGravacao.avisado = false;
        Screen.ResetForTests();
        // Throws if the folder is missing, so every test has to create it.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_told_once_and_the_notice_goes_after_a_while()
    {
        // A folder stands where the store's file should be, so the file cannot be opened for writing.
        var path = Path.Combine(folder, KeyValueStore.DefaultFileName);
        Directory.CreateDirectory(path);
        using var store = new KeyValueStore(path);
        Store.Use(store);

        var notice = ShowMenu();
        Assert.True(notice.painel.activeSelf);
        Assert.StartsWith(AvisoDeGravacao.Inicio, notice.texto.text);
        // 540 frames make 9 s, by which time the panel must have hidden itself.
        for (var i = 0; i < 60 * 9; i++) runtime.Step(1f / 60f);
        Assert.False(notice.painel.activeSelf);

        // Loads the menu again with avisado left as it is, so the same problem is not told twice.
        Assert.False(ShowMenu().painel.activeSelf);
    }

    [Fact]
    public void A_store_still_opening_as_the_menu_starts_is_waited_for_and_its_problem_told()
    {
        var path = Path.Combine(folder, KeyValueStore.DefaultFileName);
        Directory.CreateDirectory(path);
        using var gate = new ManualResetEventSlim();
        // The delegate is held at the gate until UseWhenOpen has returned, so neither call may
        // wait for the opening to finish, or the test would hang.
        using var opening = new StoreOpening(() =>
        {
            gate.Wait();
            return new KeyValueStore(path);
        });
        Store.UseWhenOpen(opening);
        gate.Set();

        Assert.True(ShowMenu().painel.activeSelf);
    }

    [Fact]
    public void A_store_that_saves_shows_no_notice()
    {
        Directory.CreateDirectory(folder);
        using var store = new KeyValueStore(Path.Combine(folder, KeyValueStore.DefaultFileName));
        Store.Use(store);
        Assert.False(ShowMenu().painel.activeSelf);
    }

    /// <summary>
    /// The step lets the notice start before it is looked up, and Single fails unless the scene
    /// holds exactly one.
    /// </summary>
    private AvisoDeGravacao ShowMenu()
    {
        runtime.Scenes.LoadSceneNow(MenuScene.Name);
        runtime.Step(1f / 60f);
        runtime.MakeCurrent();
        return GameObject.FindObjectsOfType<AvisoDeGravacao>().Single();
    }
}
