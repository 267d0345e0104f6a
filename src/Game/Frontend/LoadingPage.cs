using System.Collections;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The way-station of every scene change: waits two seconds, then builds the scene named in
/// <see cref="StaticVAriables._SceneToLoad"/> in the background and shows its progress. The
/// wait fills a stretch of its own ahead of the load's bar, so the screen is never still from
/// the press to the next scene. A name that is not in the build, or a scene that fails to
/// build, brings up a message with a way back to the menu instead of an endless wait.
/// </summary>
public sealed class LoadingPage : Behaviour
{

    private const float WaitSeconds = 2f;

    public Image? _goProgressBar;
    public Text? _goLoadingText;
    /// <summary>Filled over the wait before the load, by game time, as the wait itself counts.</summary>
    public Image? WaitBar;
    private SceneLoadOperation? _AsyncProcess;

    /// <summary>Shown when the target cannot be loaded; hidden otherwise.</summary>
    public GameObject? LoadFailedPanel;
    public Text? LoadFailedText;

    /// <summary>Why the target could not be loaded, once the failure panel is up; null before.</summary>
    public string? Failure { get; private set; }

    private int _shownPercent = -1;
    private bool _failureShown;
    private float _waitStartedAt;

    protected override void Start()
    {
        StaticVAriables.mCurrentScene = eSCENE_STATE.Loading;
        var ticker = new GameObject("LoadingTicker");
        TweenEngine.MoveX(ticker, 10f, 1f);
        if (_goProgressBar != null) _goProgressBar.FillAmount = 0f;
        _waitStartedAt = Time.SinceStart;
        if (WaitBar != null) WaitBar.FillAmount = 0f;
        StartCoroutine(ChangeScenewithDelay(WaitSeconds));
    }

    private IEnumerator ChangeScenewithDelay(float Delay)
    {
        yield return new WaitForSeconds(Delay);
        var target = StaticVAriables._SceneToLoad;
        _AsyncProcess = SceneManager.ResolveBuildIndex(target ?? "") < 0 ? null : SceneManager.LoadSceneAsync(target!);
        if (_AsyncProcess == null)
        {
            ShowLoadFailed($"\"{target}\" is not built yet.");
            yield break;
        }
        _AsyncProcess.AllowSceneActivation = true;
    }

    protected override void Update()
    {
        var op = _AsyncProcess;
        if (WaitBar != null) WaitBar.FillAmount = op == null ? MathF.Min(1f, (Time.SinceStart - _waitStartedAt) / WaitSeconds) : 1f;
        if (op == null) return;
        if (op.Failed)
        {
            if (!_failureShown) ShowLoadFailed($"\"{op.SceneName}\" could not be built.", op.Error);
            return;
        }
        var share = op.Progress / 0.9f;
        if (_goProgressBar != null) _goProgressBar.FillAmount = share;
        var percent = (int)MathF.Floor(share * 100f);
        if (percent == _shownPercent || _goLoadingText == null) return;
        _shownPercent = percent;
        _goLoadingText.Value = "Loading  " + percent + "%";
    }

    /// <summary>The failure panel's button: back to the menu through this screen again.</summary>
    public void OnBackToMenuClick()
    {
        StaticVAriables._SceneToLoad = SceneNames.Menu;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    private void ShowLoadFailed(string message, string? cause = null)
    {
        _failureShown = true;
        Failure = cause ?? message;
        Debug.LogError($"Loading screen: {message} Offering the way back to the menu.");
        if (LoadFailedText != null) LoadFailedText.Value = message;
        if (LoadFailedPanel != null) LoadFailedPanel.SetActive(true);
    }
}
