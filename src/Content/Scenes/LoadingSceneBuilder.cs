using Parkway.Content.Frontend;
using Parkway.Content.Sounds;
using Parkway.Game.Frontend;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The loading screen: title, a filling bar, the percentage and a way back when a target is missing.</summary>
public sealed class LoadingSceneBuilder : SceneBuilder
{
    /// <summary>What the percentage line says before the load starts.</summary>
    public const string WaitingText = "Getting your car ready...";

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
        FrontUi.Image(canvas, "ProgressFrame", "bar_back", new Vector2(0f, -160f), new Vector2(900f, 72f));
        var bar = FrontUi.Image(canvas, "ProgressBar", "bar_fill", new Vector2(0f, -160f), new Vector2(880f, 56f));
        bar.Type = ImageType.Filled;
        var text = FrontUi.Label(canvas, "LoadingText", WaitingText, 44f, new Vector2(0f, -250f), new Vector2(900f, 70f));

        var page = new GameObject("LoadingPage").AddComponent<LoadingPage>();
        page._goProgressBar = bar;
        page._goLoadingText = text;
        BuildFailurePanel(canvas, page);
        yield return 1f;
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
