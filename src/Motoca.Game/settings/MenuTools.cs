using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The menu's tools: on start it clears a level-music object left from a game scene and writes the first-run
/// defaults once; it opens links and store pages, loads scenes, quits, shows and hides objects; and the H key
/// wipes the whole store (not while the player types into a text field).
/// </summary>
public class MenuTools : Behaviour
{
    public const string LevelMusicClone = "LevelMusic(Clone)";
    public const string MenuMusicClone = "MenuMusic(Clone)";
    public const string AndroidStoreLink = "market://details?id=";
    public const string StorePagePath = "/store/apps/details";

    protected override void Start()
    {
        var leftover = GameObject.Find(LevelMusicClone);
        if (leftover != null) Destroy(leftover);
        if (GameObject.Find(MenuMusicClone) == null && Store.GetString(ChavesSalvas.FirstRun) != "True") GravarPadroes();
        if (Store.GetString(ChavesSalvas.Update) != "True") Store.SetString(ChavesSalvas.FirstRun, "True");
    }

    private static void GravarPadroes()
    {
        Store.SetString(ChavesSalvas.FirstRun, "True");
        Store.SetInt(ChavesSalvas.Resolution, 2);
        Store.SetFloat(ChavesSalvas.EngineVolume, 0.74f);
        Store.SetFloat(ChavesSalvas.MusicVolume, 1f);
        Store.SetInt(ChavesSalvas.ShowDistance, 3);
        Store.SetInt(ChavesSalvas.CoinAudio, 3);
        Store.SetInt(ChavesSalvas.Car0, 3);
        Store.SetInt(ChavesSalvas.Level0, 3);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.H) && !Digitando()) Store.DeleteAll();
    }

    /// <summary>An "h" typed into a nickname or room name is a letter, not the wipe.</summary>
    private static bool Digitando() =>
        EventSystem.current?.currentSelectedGameObject is var selected && selected != null && selected.GetComponent<InputField>() is { isFocused: true };

    public void OpenURL(string link) => Application.OpenURL(link);

    /// <summary>The app store page of a package: the store app's link on a phone, its web page elsewhere.</summary>
    public void OpenGooglePlay(string package)
    {
        var id = Uri.EscapeDataString(package ?? "");
        Application.OpenURL(Application.platform == RuntimePlatform.Android
            ? AndroidStoreLink + id
            : Enderecos.LojaWeb + StorePagePath + "?id=" + id);
    }

    public void RateAPP(string package) => OpenGooglePlay(package);

    public void LoadLevel(string scene) => SceneManager.LoadScene(scene);

    public void LoadLevelAsync(string scene) => SceneManager.LoadSceneAsync(scene);

    public void Exit() => Application.Quit();

    public void SetTrue(GameObject target) => target.SetActive(true);

    public void SetFalse(GameObject target) => target.SetActive(false);

    public void ToggleObject(GameObject target) => target.SetActive(!target.activeSelf);
}
