using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Spawns its scene's music from a template kept hidden in the scene, once: the copy ("MenuMusic(Clone)",
/// "LevelMusic(Clone)") outlives the scene, so the menu's music plays on through the shop screens. The copy of
/// the other kind of music, if one is still playing, is stopped first. It spawns on its first frame, after the
/// menu's tools have looked for a first run.
/// </summary>
public class MusicaDeFundo : Behaviour
{
    public GameObject template;

    /// <summary>The music of the other kind that this one replaces (the menu's music in a game scene), or null.</summary>
    public string replaces;

    private bool done;

    protected override void Update()
    {
        if (done) return;
        done = true;
        if (replaces != null && GameObject.Find(replaces + "(Clone)") is { } other) Destroy(other);
        if (GameObject.Find(template.name + "(Clone)") != null) return;
        var copy = Instantiate(template);
        copy.SetActive(true);
        DontDestroyOnLoad(copy);
    }
}
