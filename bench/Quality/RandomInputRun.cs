/*
 * Drives the booted game with a seeded stream of input and scene changes and returns how many
 * exceptions the engine counted. Each turn of Run feeds input, advances one frame and may then
 * request another scene. All choices come from one Random, so adding, removing or reordering a
 * draw changes everything that follows for a given seed. The game is left running afterwards, so
 * that a caller can go on to check it.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Game.State;

namespace Parkway.Bench.Quality;

/// <summary>
/// Random presses, touches, keys, gamepad and button names across every scene of the build,
/// switching scenes now and then. Everything goes through the same input path as a player.
/// </summary>
public sealed class RandomInputRun
{
    private const float Dt = 1f / 60f;
    private const int Width = 1280, Height = 720;
    private static readonly string[] UnknownNames = { "", "Nope", "play", "OK " };

    private readonly Random _random;
    private readonly List<string> _buttonNames = new();
    private Vector2 _pointer = new(Width / 2f, Height / 2f);
    private bool _held;
    private string _namesOf = "";

    public int SceneSwitches { get; private set; }
    public int ButtonClicks { get; private set; }

    public RandomInputRun(int seed) => _random = new Random(seed);

    /// <summary>Boots the game on a store in the folder and runs the frames; returns the exceptions counted.</summary>
    public int Run(int frames, string dataFolder)
    {
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = dataFolder });
        Input.SetScreenSize(Width, Height);
        for (var i = 0; i < frames; i++)
        {
            Feed();
            // Now and then a stall, as when the machine is busy.
            Engine.Frame(_random.Next(500) == 0 ? 2f : Dt);
            if (_random.Next(900) == 0) SwitchScene();
        }
        // Lets go of everything and runs one more frame, so the game sees the release before the
        // caller goes on.
        Input.ReleaseAll();
        Input.SetPointer(_pointer, false);
        Engine.Frame(Dt);
        return Engine.ExceptionCount;
    }

    private void Feed()
    {
        // Key 0 is never drawn, and only one draw in three presses; the rest release, which keeps
        // held keys from piling up.
        if (_random.Next(8) == 0) Input.SetKey((KeyCode)_random.Next(1, (int)KeyCode.Count), _random.Next(3) == 0);
        if (_random.Next(40) == 0) Input.ReleaseAll();
        if (_random.Next(4) == 0)
            _pointer = Vector2.Clamp(_pointer + new Vector2(_random.Next(-80, 81), _random.Next(-80, 81)), Vector2.Zero, new Vector2(Width - 1, Height - 1));
        if (_random.Next(30) == 0) _pointer = new Vector2(_random.Next(Width), _random.Next(Height));
        if (_random.Next(12) == 0) _held = !_held;
        // Sent every frame, so a press lasts until _held flips again, even across the ReleaseAll
        // above.
        Input.SetPointer(_pointer, _held);
        if (_random.Next(10) == 0) Input.SetGamepadAxis((GamepadAxis)_random.Next((int)GamepadAxis.Count), (float)(_random.NextDouble() * 2 - 1));
        if (_random.Next(20) == 0) Input.SetGamepadButton((GamepadButton)_random.Next((int)GamepadButton.Count), _random.Next(2) == 0);
        if (_random.Next(25) == 0) ClickSomeButton();
    }

    private void ClickSomeButton()
    {
        var scene = SceneManager.ActiveScene.Name;
        // The names are cached per scene; the occasional refresh picks up buttons that appeared or
        // went since the last search.
        if (scene != _namesOf || _random.Next(20) == 0)
        {
            _namesOf = scene;
            _buttonNames.Clear();
            foreach (var b in GameObject.FindObjectsOfType<Button>()) _buttonNames.Add(b.GameObject.Name);
        }
        // With no buttons found, or one time in ten, a name from UnknownNames is pressed instead;
        // ButtonClicks counts those too.
        var name = _buttonNames.Count == 0 || _random.Next(10) == 0
            ? UnknownNames[_random.Next(UnknownNames.Length)]
            : _buttonNames[_random.Next(_buttonNames.Count)];
        ButtonClicks++;
        UiSystem.Click(name);
    }

    private void SwitchScene()
    {
        SceneSwitches++;
        var list = GameSetup.BuildList;
        var name = list[_random.Next(list.Count)].Name;
        if (name == SceneNames.City || name == SceneNames.Village)
        {
            var levels = WorldGroups.LevelsOf(name);
            // The level is drawn from the chosen world's own list, so level and scene match
            // whether the world is loaded directly or through the loading screen.
            StaticVAriables._iCurrentLevel = levels[_random.Next(levels.Count)];
            if (_random.Next(2) == 0)
            {
                // The player's way in: through the loading screen.
                StaticVAriables._SceneToLoad = name;
                name = SceneNames.Loading;
            }
        }
        SceneManager.LoadScene(name);
    }
}
