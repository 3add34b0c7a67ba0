using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Online;

namespace Motoca.Game.Tests.online;

/// <summary>
/// One player's game inside the test process: its own runtime with every game scene and template, and its own
/// network client. Anything that touches the game goes through <see cref="Do{T}"/>, which makes this runtime the
/// current one first (the network facade and the scene lookups read the current runtime).
/// </summary>
public sealed class OnlinePlayer : IDisposable
{
    public OnlinePlayer(string nickname, string firstScene)
    {
        Nickname = nickname;
        Runtime = new GameRuntime();
        Runtime.MakeCurrent();
        GameScenes.RegisterAll(Runtime);
        Net = NetworkSystem.Of(Runtime);
        Net.Client.NickName = nickname;
        Runtime.Scenes.LoadSceneNow(firstScene);
    }

    public string Nickname { get; }
    public GameRuntime Runtime { get; }
    public NetworkSystem Net { get; }
    public string Scene => Runtime.Scenes.activeSceneName;

    public T Do<T>(Func<T> action)
    {
        Runtime.MakeCurrent();
        return action();
    }

    public void Do(Action action)
    {
        Runtime.MakeCurrent();
        action();
    }

    public T Find<T>() where T : class => Do(() => GameObject.FindObjectOfType<T>());

    public T[] FindAll<T>() where T : class => Do(() => GameObject.FindObjectsOfType<T>());

    /// <summary>Every rider copy in this game (own and remote).</summary>
    public PlayerNetwork[] Riders => FindAll<PlayerNetwork>();

    /// <summary>This player's own rider here, or null.</summary>
    public PlayerNetwork OwnRider => Riders.FirstOrDefault(r => r.network_view.isMine);

    /// <summary>The copy here of the named player's rider, or null.</summary>
    public PlayerNetwork RiderOf(string nickname) =>
        Riders.FirstOrDefault(r => !r.network_view.isMine && r.network_view.ownerNickName == nickname);

    /// <summary>The chat lines shown here, oldest first, as the label holds them.</summary>
    public string[] ChatLines => Do(() =>
    {
        var config = GameObject.FindObjectOfType<ConfiguracoesDeCenaOnline>();
        var list = config?.chatOnline?.ListaMenssagem;
        if (list == null) return Array.Empty<string>();
        return Enumerable.Range(0, list.childCount).Select(i => list.GetChild(i).GetComponentInChildren<Text>(true).text).ToArray();
    });

    /// <summary>The chat lines as a player reads them (marks applied).</summary>
    public string[] ChatShown => ChatLines.Select(RichText.StripTags).ToArray();

    public bool InGame => Scene == SceneNames.GameOnline && OwnRider != null;

    public Vector3 Position(Component c) => Do(() => c.transform.position);

    public void Dispose() => Runtime.Dispose();
}
