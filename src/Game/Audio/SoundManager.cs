/*
 * Plays the scene's music and jingles, one audio source for each. An enabled manager takes the
 * static reference if it is free, and disabling clears it. The first frame picks a track from the
 * menu handler or the scene's name, and later requests come through the public methods. All of
 * these end in one helper that touches only the source it is given, so starting one track does not
 * stop another.
 */
using Parkway.Game.Frontend;
using Parkway.Game.State;

namespace Parkway.Game.Audio;

/// <summary>
/// The scene's music and jingles. It starts the music that fits the scene on its first frame;
/// everything else plays its sources through <see cref="staticscript_soundMgr"/>.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? audio_menu;
    public AudioSource? audio_btn;
    public AudioSource? audio_selectionPage;
    public AudioSource? audio_loading;
    public AudioSource? audio_levelFail;
    public AudioSource? audio_levelWin;
    public AudioSource? audio_Forest;
    public AudioSource? audio_City;
    public AudioSource? audio_levelSelection;
    public static SoundManager? staticscript_soundMgr;

    protected override void OnEnable()
    {
        staticscript_soundMgr ??= this;
    }

    protected override void OnDisable()
    {
        staticscript_soundMgr = null;
    }

    protected override void Start()
    {
        // A menu handler wins over the scene's name; with no handler and no matching scene,
        // nothing starts.
        if (MenuHAndler.Instance != null) Play(audio_menu);
        else if (SceneIs(SceneNames.City) || SceneIs(SceneNames.Village)) InGameMusic();
        else if (SceneIs(SceneNames.Loading)) Play(audio_loading);
    }

    public void MenuMusic() => Play(audio_menu);

    public void InGameMusic()
    {
        if (SceneIs(SceneNames.City)) Play(audio_City);
        else if (SceneIs(SceneNames.Village)) Play(audio_Forest);
    }

    public void LoadingPage() => Play(audio_loading);
    public void ButtonSound() => Play(audio_btn);
    public void SelectionPage() => Play(audio_selectionPage);
    public void LevelSelectionPage() => Play(audio_levelSelection);
    public void LevelWin() => Play(audio_levelWin);
    public void LevelFail() => Play(audio_levelFail);

    private static bool SceneIs(string name) => SceneManager.ActiveScene?.Name == name;

    /// <summary>From the beginning, restarting a source that is already playing.</summary>
    private static void Play(AudioSource? source)
    {
        // An unassigned source is skipped silently, so a scene can fill in only the sounds it
        // uses.
        if (source == null) return;
        source.Stop();
        source.Play();
    }
}
