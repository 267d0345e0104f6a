namespace Parkway.Game.Audio;

/// <summary>
/// A sound button that remembers its position in "GameSound" and swaps two icons; it leaves
/// the volume alone. Only one lives: it is kept across scenes, so a later copy from a scene
/// visited again stands down and destroys itself rather than stacking up.
/// </summary>
public sealed class SoundHandler : Behaviour
{
    public static SoundHandler? Instance;

    public GameObject? _goSoundOn;
    public GameObject? _goSoundOff;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        Instance = this;
        if (!PrefsStore.HasKey("GameSound")) PrefsStore.SetInt("GameSound", 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SoundButtonFunction()
    {
        Debug.Log("Sound button pressed.");
        if (PrefsStore.GetInt("GameSound") != 0)
        {
            PrefsStore.SetInt("GameSound", 0);
            _goSoundOn?.SetActive(true);
            _goSoundOff?.SetActive(false);
        }
        else
        {
            PrefsStore.SetInt("GameSound", 1);
            _goSoundOn?.SetActive(false);
            _goSoundOff?.SetActive(true);
        }
    }
}
