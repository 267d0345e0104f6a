using Parkway.Content.Frontend;
using Parkway.Content.Levels;
using Parkway.Content.Sounds;
using Parkway.Game.Frontend;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>Level selection: the level strip page, the car page and the 3D car showroom behind it.</summary>
public sealed class LevelSelectionBuilder : SceneBuilder
{
    public override string Name => SceneNames.LevelSelection;

    public override IEnumerable<float> Build()
    {
        // The screen shows the pages; the showroom has a camera of its own for the car page's carousel.
        FrontCamera.Create(Color.FromHex("#101826")).CullingMask = 0;
        var sound = FrontAudio.Manager();
        sound.audio_selectionPage = FrontAudio.Music(sound, SoundLibrary.SelectionMusic);
        yield return 0.3f;

        var controllerObject = new GameObject("LevelSelectionHandler");
        var controller = controllerObject.AddComponent<LevelSelectionHandler>();
        var buttons = controllerObject.AddComponent<LevelButtonhandler>();
        // The lists name where a level is not: the "City1" list sends its levels to the village.
        controller.City1.AddRange(WorldGroups.VillageLevels);
        controller.Village1.AddRange(WorldGroups.CityLevels);
        new GameObject("Achievements").AddComponent<AchivementHandlerScript>();
        var cars = new GameObject("CarSelectionHandler").AddComponent<CarSelectionHandler>();
        cars.ShareText = FrontendSettings.Current.ShareText;

        controller._gocar = CarShowroomBuilder.Build(cars, out var showroom);
        yield return 0.6f;

        var canvas = FrontUi.Canvas("LevelSelectionCanvas").Transform;
        controller._goLevelSelction = LevelPageBuilder.Build(canvas, controller, buttons);
        yield return 0.8f;
        controller._goCarSElection = CarPageBuilder.Build(canvas, controller, cars, showroom);
        yield return 1f;
    }
}
