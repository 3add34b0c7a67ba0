using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

/// <summary>A runtime with an empty store, class-wide values reset and adverts that load in a twentieth of a second.</summary>
public sealed class EconomyWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly GameRuntime runtime = new();
    public readonly ScriptedInput input = new();
    private int sceneCount;

    public EconomyWorld()
    {
        Screen.SetSize(1280, 720);
        runtime.Input.Source = input;
        ResetClassWideValues();
        // The shop builds its offline-only variant without a network: these tests choose, not the machine.
        Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Log.Clear();
    }

    public void Dispose()
    {
        runtime.Dispose();
        ResetClassWideValues();
        Application.reachabilityOverride = null;
        Screen.ResetForTests();
    }

    /// <summary>Builds a scene in code and loads it; its objects wake now and start at the next frame.</summary>
    public void Load(Action<Scene> build)
    {
        var name = "Teste" + ++sceneCount;
        runtime.Scenes.Register(name, build);
        runtime.Scenes.LoadSceneNow(name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    /// <summary>Steps frames until the condition holds; adverts answer on worker threads, so this also waits a little.</summary>
    public bool StepUntil(Func<bool> condition, int timeoutMs = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (Environment.TickCount64 < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(2);
            runtime.Step(Frame);
        }
        return condition();
    }

    /// <summary>A press and release of the left mouse button on a widget, through the UI event system.</summary>
    public void Click(Component widget)
    {
        input.MousePosition = widget.GetComponent<RectTransform>().GetScreenRect().center;
        Step();
        input.SetMouseButton(0, true);
        Step();
        input.SetMouseButton(0, false);
        Step();
    }

    /// <summary>A key held for one frame and released.</summary>
    public void Press(params KeyCode[] keys)
    {
        foreach (var k in keys) input.Hold(k);
        Step();
        foreach (var k in keys) input.Release(k);
        Step();
    }

    /// <summary>A wallet with its two labels, the "insta" object and the skins cover.</summary>
    public static DinheiroCarteira NewWallet(Component canvas = null)
    {
        canvas ??= Ui.Canvas("Canvas da carteira");
        var wallet = new GameObject("Carteira").AddComponent<DinheiroCarteira>();
        wallet.dinheirotxt = Ui.Text(canvas, "Dinheiro", "");
        wallet.diamantestxt = Ui.Text(canvas, "Diamantes", "");
        wallet.insta = new GameObject("Insta");
        wallet.btn_bloquarParaUsarSkins = new GameObject("Capa das skins");
        return wallet;
    }

    public static GameObject Template(Transform holder, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        go.transform.position = position;
        return go;
    }

    /// <summary>An inactive holder: templates under it never wake, their copies at the root do.</summary>
    public static Transform TemplateHolder()
    {
        var holder = new GameObject("Modelos");
        holder.SetActive(false);
        return holder.transform;
    }

    /// <summary>The live root objects of the running scene with that name.</summary>
    public static GameObject[] Roots(string name) =>
        SceneManager.GetActiveScene().GetRootGameObjects().Where(g => g.name == name && !g.isDestroyed).ToArray();

    private static void ResetClassWideValues()
    {
        Store.UseMemory();
        DinheiroCarteira.ResetForTests();
        LOJA.ResetForTests();
        LOJAof.ResetForTests();
        AdNetwork.ResetForTests();
        AdNetwork.loadSeconds = 0.05f;
        AdNetwork.rewardedSeconds = 0.5f;
    }
}
