using Parkway.Content.Frontend;
using Parkway.Content.Sounds;
using Parkway.Game.Frontend;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The loading screen: title, a bar filled by the wait and then the load, the percentage and a way back when a target is missing.</summary>
public sealed class LoadingSceneBuilder : SceneBuilder
{
    /// <summary>What the percentage line says before the load starts.</summary>
    public const string WaitingText = "Getting your car ready...";

    /// <summary>
    /// The share of the bar that the two-second wait before the load fills; the load's own bar
    /// fills the rest. It is about the wait's share of the time from the press to the world, so
    /// the bar moves at one pace throughout.
    /// </summary>
    public const float WaitShare = 0.8f;

    private const float BarWidth = 880f;
    private const float BarHeight = 56f;
    private const float BarY = -160f;

    public override string Name => SceneNames.Loading;

    public override IEnumerable<float> Build()
    {
        FrontCamera.Create(Color.FromHex("#141e30"));
        var sound = FrontAudio.Manager();
        sound.audio_loading = FrontAudio.Music(sound, SoundLibrary.LoadingMusic);
        yield return 0.3f;

        var canvas = FrontUi.Canvas("LoadingCanvas").Transform;
        FrontUi.Background(canvas, "bg_loading");
        FrontUi.Title(canvas, new Vector2(0f, 180f));
        FrontUi.Image(canvas, "ProgressFrame", "bar_back", new Vector2(0f, BarY), new Vector2(900f, 72f));
        var waitWidth = BarWidth * WaitShare;
        var wait = BarStretch(canvas, "WaitBar", "bar_fill_wait", -BarWidth * 0.5f, waitWidth);
        var bar = BarStretch(canvas, "ProgressBar", "bar_fill_load", -BarWidth * 0.5f + waitWidth, BarWidth - waitWidth);
        var text = FrontUi.Label(canvas, "LoadingText", WaitingText, 44f, new Vector2(0f, -250f), new Vector2(900f, 70f));

        var page = new GameObject("LoadingPage").AddComponent<LoadingPage>();
        page.WaitBar = wait;
        page._goProgressBar = bar;
        page._goLoadingText = text;
        BuildFailurePanel(canvas, page);
        yield return 1f;
    }

    /// <summary>A stretch of the bar from its left edge at x, filled from the left.</summary>
    private static Image BarStretch(Transform canvas, string name, string sprite, float x, float width)
    {
        var image = FrontUi.Image(canvas, name, sprite, new Vector2(x + width * 0.5f, BarY), new Vector2(width, BarHeight));
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        return image;
    }

    private static void BuildFailurePanel(Transform canvas, LoadingPage page)
    {
        var dim = FrontUi.Image(canvas, "LoadFailed", "dim", Vector2.Zero, Vector2.Zero);
        dim.RectTransform!.Stretch();
        dim.RaycastTarget = true;
        var panel = FrontUi.Image(dim.Transform, "Panel", "panel_small", Vector2.Zero, new Vector2(900f, 520f)).Transform;
        FrontUi.Label(panel, "Heading", "CANNOT OPEN", 64f, new Vector2(0f, 150f), new Vector2(800f, 90f)).Color = FrontUi.TitleGold;
        var message = FrontUi.Label(panel, "Message", "", 40f, new Vector2(0f, 30f), new Vector2(780f, 140f));
        FrontUi.Button(panel, "BackToMenu", "button_green", "MENU", new Vector2(0f, -140f), new Vector2(360f, 128f), page.OnBackToMenuClick);
        page.LoadFailedPanel = dim.GameObject;
        page.LoadFailedText = message;
        dim.GameObject.SetActive(false);
    }
}
