using Motoca.Engine;

namespace Motoca.Game;

/// <summary>A button that can be pressed only while the internet is reachable; its operation continues to the loading screen.</summary>
public class Net : Behaviour
{
    public Button Botão;

    protected override void Update()
    {
        if (Botão == null) return;
        Botão.interactable = Application.internetReachability != NetworkReachability.NotReachable;
    }

    public void Continurar() => SceneManager.LoadScene(SceneNames.LoadMenu);
}
