using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The bike selection screen: one model at a time, paged with the on-screen arrows or the arrow keys (no
/// wrap-around); a locked bike shows the advert button that unlocks it; the selection is stored under "IdBike".
/// </summary>
public sealed class SelectMoto : Behaviour
{
    public List<GameObject> bike = new();
    public int selectedBikeIndex;
    public GameObject buttonReward;
    public List<int> IdUnlocked = new();

    protected override void Start()
    {
        SelectCharacter(selectedBikeIndex);
        var stored = Store.GetInt(ChavesSalvas.IdBike);
        selectedBikeIndex = stored >= 0 && stored < bike.Count ? stored : 0;
        var count = Store.GetInt(ChavesSalvas.IdUnlockLength);
        if (count <= 0) return;
        for (var i = 0; i < count && i < IdUnlocked.Count; i++)
            IdUnlocked[i] = Store.GetInt(ChavesSalvas.IdUnlock(i));
    }

    protected override void Update()
    {
        SelectCharacter(selectedBikeIndex);
        if (Input.GetKeyDown(KeyCode.RightArrow) && selectedBikeIndex < bike.Count - 1)
        {
            selectedBikeIndex++;
            SelectCharacter(selectedBikeIndex);
        }
        else if (Input.GetKeyDown(KeyCode.LeftArrow) && selectedBikeIndex > 0)
        {
            selectedBikeIndex--;
            SelectCharacter(selectedBikeIndex);
        }
        RefreshButton();
    }

    public void LeftArrowButton()
    {
        if (selectedBikeIndex <= 0) return;
        selectedBikeIndex--;
        SelectCharacter(selectedBikeIndex);
    }

    public void RightArrowButton()
    {
        if (selectedBikeIndex >= bike.Count - 1) return;
        selectedBikeIndex++;
        SelectCharacter(selectedBikeIndex);
    }

    /// <summary>Hides every model and shows the one at the index.</summary>
    public void SelectCharacter(int index)
    {
        foreach (var model in bike) model.SetActive(false);
        bike[index].SetActive(true);
    }

    /// <summary>The advert button shows exactly while the shown bike is locked.</summary>
    public void RefreshButton() => buttonReward.SetActive(IdUnlocked[selectedBikeIndex] != 0);

    public void SelectMotoButton() => Store.SetInt(ChavesSalvas.IdBike, selectedBikeIndex);

    /// <summary>Unlocks the shown bike and stores every lock flag with their count (the bike-unlock reward).</summary>
    public void UnlockedMoto()
    {
        if (IdUnlocked[selectedBikeIndex] != 0)
        {
            IdUnlocked[selectedBikeIndex] = 0;
            buttonReward.SetActive(false);
        }
        Store.SetInt(ChavesSalvas.IdUnlockLength, IdUnlocked.Count);
        for (var i = 0; i < IdUnlocked.Count; i++) Store.SetInt(ChavesSalvas.IdUnlock(i), IdUnlocked[i]);
    }

    public void PlayGame() => SceneManager.LoadScene(SceneNames.SceneMobile);

    public void QuitGame() => Application.Quit();
}
