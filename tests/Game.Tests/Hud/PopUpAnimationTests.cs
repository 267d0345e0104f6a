/*
 * Checks the entry and exit routines of the in-game and menu panels: how long they take, when they
 * set the game or menu state, and what they leave behind when they overlap. Scene builds a bare
 * panel with a background and some parts, and a separate Opener object runs the routines as
 * coroutines. The tests then step frames until a static state changes and compare the time taken,
 * the part scales and the background's alpha.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class PopUpAnimationTests
{
    /// <summary>A caller that runs the panel routines as its own, like the screens do.</summary>
    private sealed class Opener : Behaviour
    {
    }

    private static (Opener Opener, GameObject Panel, GameObject[] Parts) Scene(int parts, bool menu)
    {
        Opener? opener = null;
        GameObject? panel = null;
        var made = new GameObject[parts];
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("Panels", () =>
            {
                opener = new GameObject("Screen").AddComponent<Opener>();
                panel = new GameObject("Panel");
                var bg = new GameObject("Background");
                bg.Transform.SetParent(panel.Transform, false);
                bg.AddComponent<Image>();
                for (var i = 0; i < parts; i++)
                {
                    made[i] = new GameObject("Part" + i);
                    made[i].Transform.SetParent(panel.Transform, false);
                }
                if (menu)
                {
                    var fx = panel.AddComponent<MenuPopupAnimationEffect>();
                    fx.go_BGpanel = bg;
                    fx.PouUpobjects = made;
                }
                else
                {
                    var fx = panel.AddComponent<PopUpAnimationEffects>();
                    fx.BG_panel = bg;
                    fx.PopUpObjects = made;
                }
            }),
        });
        // Loading runs the build action above, which fills opener and panel; until then both are
        // null.
        Engine.LoadSceneNow("Panels");
        Engine.Frame(HudFixture.Dt);
        return (opener!, panel!, made);
    }

    /// <summary>
    /// Stops after 600 frames even if the condition never holds and returns the time passed either
    /// way, so a caller has to judge the number.
    /// </summary>
    private static float SecondsUntil(Func<bool> done)
    {
        var start = Time.SinceStart;
        for (var i = 0; i < 600 && !done(); i++) Engine.Frame(HudFixture.Dt);
        return Time.SinceStart - start;
    }

    /// <summary>
    /// The wait is 0.3 s plus 0.035 s for each part: three parts give 0.3 + 0.105 = 0.405 s. The
    /// upper bound adds frames because a wait can only end on a frame, so each one may run slightly
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(3, 0.405f)]
    public void In_game_entry_sets_the_state_after_its_waits(int parts, float seconds)
    {
        var (opener, panel, _) = Scene(parts, menu: false);
        opener.StartCoroutine(panel.GetComponent<PopUpAnimationEffects>()!.OnEntryAnimation(eGAME_STATE.Pause));
        var took = SecondsUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause);
        Assert.InRange(took, seconds, seconds + (parts + 4) * HudFixture.Dt);
    }

    [Fact]
    public void Menu_entry_hands_over_while_the_last_part_still_grows()
    {
        var (opener, panel, parts) = Scene(2, menu: true);
        panel.Transform.LocalPosition = new Vector3(500f, 0f, 0f);
        opener.StartCoroutine(panel.GetComponent<MenuPopupAnimationEffect>()!.OnEntryAnimation(eMENU_STATE.Settings));
        var took = SecondsUntil(() => StaticVAriables.mMenuState == eMENU_STATE.Settings);
        Assert.InRange(took, 0.25f, 0.25f + 5 * HudFixture.Dt);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        // The menu state arrives before the growth is done, so code that needs a finished panel
        // must wait longer than the state does.
        Assert.NotEqual(Vector3.One, parts[1].Transform.LocalScale);
        Engine.Frame(0.3f);
        Engine.Frame(0.3f);
        Assert.Equal(Vector3.One, parts[1].Transform.LocalScale);
    }

    [Fact]
    public void An_exit_during_the_entry_puts_the_panel_away_but_the_entry_still_sets_its_state_and_a_reopen_grows_from_zero()
    {
        var (opener, panel, parts) = Scene(3, menu: false);
        var fx = panel.GetComponent<PopUpAnimationEffects>()!;
        var bg = fx.BG_panel!.GetComponent<Image>()!;
        opener.StartCoroutine(fx.OnEntryAnimation(eGAME_STATE.LevelFailed));
        // Only 0.05 s of the entry has run, so the exit starts while the entry is still waiting
        // and both routines work on the same panel.
        Engine.Frame(0.05f);
        opener.StartCoroutine(fx.OnExitAnimation());
        SecondsUntil(() => !panel.ActiveSelf);
        Assert.True(SecondsUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelFailed) < 1f);

        panel.SetActive(true);
        StaticVAriables.mGameState = eGAME_STATE.None;
        opener.StartCoroutine(fx.OnEntryAnimation(eGAME_STATE.LevelFailed));
        // No frame runs between the start and this check: the routine itself must zero the scales
        // and the alpha before its first wait, whatever the broken-off entry left.
        Assert.All(parts, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
        Assert.Equal(0f, bg.Color.A);
        SecondsUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelFailed);
        Assert.All(parts, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
        Assert.Equal(1f, bg.Color.A, 3);
    }
}
