using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The synthesised music: a bright tune for the menus ("MenuMusic") and a steady groove for the game scenes
/// ("LevelMusic"), each a hidden template with a looping sound and a <see cref="MusicaDeFundo"/> that spawns it.
/// </summary>
public static class MusicBuilder
{
    public const string MenuMusic = "MenuMusic";
    public const string LevelMusic = "LevelMusic";

    private static readonly Lazy<AudioClip> MenuTune = new(() => ClipSynth.Notes("Musica do menu",
        [523f, 659f, 784f, 659f, 587f, 698f, 880f, 698f, 523f, 659f, 784f, 1047f, 988f, 784f, 659f, 587f], 0.25f, 0.12f, Waveform.Triangle));

    private static readonly Lazy<AudioClip> LevelGroove = new(() => ClipSynth.Notes("Musica da cidade",
        [110f, 110f, 165f, 110f, 147f, 147f, 196f, 147f, 131f, 131f, 196f, 131f, 165f, 147f, 131f, 123f], 0.22f, 0.1f, Waveform.Triangle));

    public static MusicaDeFundo Menu() => Build(MenuMusic, MenuTune.Value, LevelMusic);

    public static MusicaDeFundo Level() => Build(LevelMusic, LevelGroove.Value, MenuMusic);

    private static MusicaDeFundo Build(string name, AudioClip clip, string replaces)
    {
        var spawner = new GameObject("Musica");
        var template = new GameObject(name);
        template.transform.SetParent(spawner.transform, false);
        var source = template.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = true;
        source.volume = 0.6f;
        template.SetActive(false);
        var music = spawner.AddComponent<MusicaDeFundo>();
        music.template = template;
        music.replaces = replaces;
        return music;
    }
}
