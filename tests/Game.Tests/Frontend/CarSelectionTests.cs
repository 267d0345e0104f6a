/*
 * Exercises the car page of level selection: the row of five cars, the arrows, and the ways a
 * locked car is opened by videos, sharing or level milestones. Each test starts fresh, seeds the
 * saved keys that the page reads on opening, and then opens it through
 * FrontendFixture.OpenCarPage, which returns the settled handler. From there it either presses
 * real buttons or calls the handler's methods directly, and steps time for slides and delays.
 * Saved keys count cars from 1 while the handler's arrays count from 0, so \"c2\" belongs to index
 * 1.
 */
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class CarSelectionTests
{
    /// <summary>
    /// Place in the row: 0 is the middle of the page, -7 is parked to the left and 7 to the right.
    /// </summary>
    private static float X(CarSelectionHandler cars, int index) => cars.Mycars[index].Transform.LocalPosition.X;

    [Fact]
    public void First_visit_puts_car_one_in_the_middle_with_play_and_five_videos_to_watch()
    {
        FrontendFixture.Fresh();
        var cars = FrontendFixture.OpenCarPage();
        Assert.Equal(0, cars.SelectedCar);
        Assert.Equal(0, StaticVAriables._icurrentCar);
        Assert.Equal(new[] { 0f, 7f, 7f, 7f, 7f }, Enumerable.Range(0, 5).Select(i => X(cars, i)));
        Assert.True(cars.MySpec[0].ActiveSelf);
        Assert.True(cars._PlayButton!.ActiveSelf);
        Assert.False(cars._PrevButton!.ActiveSelf);
        Assert.True(cars._Nextbutton!.ActiveSelf);
        Assert.Equal("Watch 5 Videos to\nUnlock the Car", cars.Text_5Video!.Value);
        Assert.Equal("Watch 10 Videos to\nUnlock the Car", cars.Text_10Video!.Value);
    }

    [Fact]
    public void Third_car_starts_in_the_middle_with_the_row_split_around_it()
    {
        FrontendFixture.Fresh();
        // A saved value of 3 opens the page on index 2, so the two cars before it wait at -7 and
        // the two after it at 7.
        PrefsStore.SetInt("UnlockedCar", 3);
        PrefsStore.SetString("c2", "Unlock");
        PrefsStore.SetString("c3", "Unlock");
        var cars = FrontendFixture.OpenCarPage();
        Assert.Equal(new[] { -7f, -7f, 0f, 7f, 7f }, Enumerable.Range(0, 5).Select(i => X(cars, i)));
        Assert.True(cars.MySpec[2].ActiveSelf);
        Assert.Equal(1, cars.MySpec.Count(s => s.ActiveSelf));
        Assert.True(cars._PrevButton!.ActiveSelf);
        Assert.True(cars._Nextbutton!.ActiveSelf);
    }

    [Fact]
    public void Sliding_locks_the_arrows_and_a_locked_car_shows_its_share_button()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetString("c5", "Unlock");
        var cars = FrontendFixture.OpenCarPage();
        var next = cars._goNextbutton!.GetComponent<Button>()!;

        Assert.True(FrontendFixture.Click("Next"));
        // IsTurning reads false while a slide runs and true once it has ended, so true means the
        // arrows accept a press again.
        Assert.False(cars.IsTurning);
        Assert.False(next.Interactable);
        Assert.True(cars.Car2_shareBtn!.ActiveSelf);
        Assert.False(cars._PlayButton!.ActiveSelf);
        FrontendFixture.Seconds(0.4f);
        // Sampled part way through the slide, to show that the incoming car is being turned as
        // well as moved.
        Assert.Equal(270f, cars.Mycars[1].Transform.LocalEulerAngles.Y, 2);
        FrontendFixture.Seconds(0.45f);
        Assert.True(cars.IsTurning);
        Assert.True(next.Interactable);
        Assert.Equal(0f, X(cars, 1), 3);
        Assert.Equal(-7f, X(cars, 0), 3);

        cars.Nextbutton();
        FrontendFixture.Seconds(0.85f);
        Assert.True(cars.Car3_shareBtn!.ActiveSelf);
        Assert.False(cars._PlayButton.ActiveSelf);
        // Two calls with no frame between them both count, taking the selection from index 2 to 4.
        // Only the button is locked during a slide, not the method behind it.
        cars.Nextbutton();
        cars.Nextbutton();
        FrontendFixture.Seconds(0.85f);
        Assert.Equal(4, cars.SelectedCar);
        Assert.True(cars._PlayButton.ActiveSelf);
        Assert.False(cars._Nextbutton!.ActiveSelf);

        // At the last car the call must change nothing, and it must not leave the page stuck as if
        // a slide were still running.
        cars.Nextbutton();
        Assert.Equal(4, cars.SelectedCar);
        FrontendFixture.Seconds(0.85f);
        Assert.True(cars.IsTurning);
        Assert.Equal(0f, X(cars, 4), 3);
    }

    /// <summary>
    /// Null when no toast object exists, so a comparison with a text fails instead of throwing.
    /// </summary>
    private static string? Toast => Parkway.Game.Hud.ToastMessage.Current?.Showing;

    [Fact]
    public void Each_video_offer_shows_only_with_the_locked_car_it_opens()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetString("c4", "Unlock");
        var cars = FrontendFixture.OpenCarPage();
        var shown = new List<(bool Five, bool Ten)>();
        // The state is recorded before each step, so entry i belongs to car index i. With \"c4\"
        // unlocked beforehand, only index 1 still has an offer, the five video one.
        for (var car = 0; car < 5; car++)
        {
            shown.Add((cars.Video5Offer!.ActiveInHierarchy, cars.Video10Offer!.ActiveInHierarchy));
            cars.Nextbutton();
        }
        Assert.Equal(new[] { (false, false), (true, false), (false, false), (false, false), (false, false) }, shown);
    }

    /// <summary>
    /// The cases cover both sides of the setting: off, the level decides (a fixed car at 3, a
    /// random one at 12); on, the line names the car in the middle, so one step right at level 5
    /// turns the sedan into the SUV.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0, "Level 3 gives you the hatchback")]
    [InlineData(12, false, 0, "Level 12 gives you a random car")]
    [InlineData(12, true, 0, "Level 12: you drive the sedan you picked")]
    [InlineData(5, true, 1, "Level 5 gives you the SUV")]
    public void The_page_says_which_car_the_level_gives(int level, bool choose, int selected, string line)
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt("UnlockedLevels", level);
        SettingsFile.Current.Play.ChooseCar = choose;
        var cars = FrontendFixture.OpenCarPage();
        for (var i = 0; i < selected; i++) cars.Nextbutton();
        Assert.Equal(line, cars.LevelCarLine!.Value);
        SettingsFile.Open(null);
    }

    [Fact]
    public void A_car_opened_by_a_level_milestone_is_announced_when_level_selection_opens()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetString("c2", "Lock");
        CarUnlockNotice.Raise();
        FrontendFixture.Open("LevelSelection");
        Assert.Equal("Car unlocked!", Toast);
        // Take returns false because showing the toast has already consumed the notice, so it is
        // announced once.
        Assert.False(CarUnlockNotice.Take());
    }

    [Fact]
    public void Five_watched_videos_unlock_car_two_and_the_count_stops_at_zero()
    {
        FrontendFixture.Fresh();
        var cars = FrontendFixture.OpenCarPage();
        // ToArray makes the five calls happen here; left lazy, they would run only inside the
        // comparison. Each call returns the number of videos still to watch, as text.
        var answers = Enumerable.Range(0, 5).Select(_ => cars.watchSuccess()).ToArray();
        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, answers);
        Assert.Equal("Unlock", PrefsStore.GetString("c2"));
        Assert.Equal(3, PrefsStore.GetInt("UnlockedCar"));
        Assert.Equal("Car unlocked!", Toast);
        Assert.Equal("Watch 1 Videos to\nUnlock the Car", cars.Text_5Video!.Value);
        Assert.Equal("0", cars.watchSuccess());
        Assert.Equal(0, PrefsStore.GetInt("videosWatched"));
        Assert.Equal("9", cars.watchSuccess_10());
    }

    [Fact]
    public void Sharing_puts_the_text_on_the_clipboard_and_unlocks_two_seconds_later()
    {
        FrontendFixture.Fresh();
        var cars = FrontendFixture.OpenCarPage();
        cars.Nextbutton();
        cars.Nextbutton();
        cars.Nextbutton();
        // The three steps above lead to index 3, car 4; its slide has to end before the share
        // button is pressed.
        FrontendFixture.Seconds(0.85f);
        Assert.True(cars.Car4_shareBtn!.ActiveSelf);

        Assert.True(FrontendFixture.Click("Car4Share"));
        Assert.Equal(cars.ShareText, Clipboard.LastText);
        Assert.NotEqual("", cars.ShareText);
        Assert.Equal(2, PrefsStore.GetInt(""));
        Assert.Equal("Link copied to the clipboard", Toast);
        // 1.9 s and then 0.2 s more bracket the two second delay: the car is still locked before
        // it and open after it.
        FrontendFixture.Seconds(1.9f);
        Assert.Equal("Lock", PrefsStore.GetString("c4"));
        FrontendFixture.Seconds(0.2f);
        Assert.Equal("Unlock", PrefsStore.GetString("c4"));
        Assert.True(cars._PlayButton!.ActiveSelf);
        Assert.False(cars.Car4_shareBtn.ActiveSelf);
        Assert.Equal("Car unlocked!", Toast);
        Assert.False(cars.Video10Offer!.ActiveSelf, "car 4's video offer goes once it is unlocked");
    }

    [Fact]
    public void Car_page_play_starts_the_selected_level_and_other_states_ignore_it()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt("UnlockedLevels", 5);
        var cars = FrontendFixture.OpenCarPage();
        // The menu state decides whether Play acts, so the same call is made twice with only that
        // state changed between them.
        StaticVAriables.mMenuState = eMENU_STATE.LevelSelection;
        cars.Onbuttonclick("Play");
        Assert.False(Engine.SceneChangePending);

        StaticVAriables.mMenuState = eMENU_STATE.CarSelection;
        cars.Onbuttonclick("Play");
        // Level 5 leads to a village scene, and the level number is carried in a static that the
        // next scene can read.
        Assert.Equal("Village1", StaticVAriables._SceneToLoad);
        Assert.Equal(5, StaticVAriables._iCurrentLevel);
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 0.1f));
    }

    [Fact]
    public void A_held_pointer_stops_the_turntable_but_not_the_selected_car()
    {
        FrontendFixture.Fresh();
        var cars = FrontendFixture.OpenCarPage();
        var turntable = GameObject.FindObjectOfType<CarRotationScript>()!.Transform;
        Input.SetPointer(new Vector2(960f, 540f), true);
        // This frame lets the page see the pointer held, so that the angles sampled next are from
        // a turntable already at rest. The point is the middle of the 1920 by 1080 screen.
        Engine.Frame(FrontendFixture.Dt);
        var table = turntable.LocalEulerAngles.Y;
        var car = cars.Mycars[0].Transform.LocalEulerAngles.Y;
        FrontendFixture.Seconds(0.5f);
        Assert.Equal(table, turntable.LocalEulerAngles.Y, 3);
        // The selected car has its own rotation, which the held pointer does not stop, so its
        // angle has to differ from the sample.
        Assert.NotEqual(car, cars.Mycars[0].Transform.LocalEulerAngles.Y);
        Input.SetPointer(new Vector2(960f, 540f), false);
        FrontendFixture.Seconds(0.1f);
        Assert.NotEqual(table, turntable.LocalEulerAngles.Y);
    }
}
