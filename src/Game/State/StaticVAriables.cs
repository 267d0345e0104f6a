namespace Parkway.Game.State;

/// <summary>
/// Game-wide state that outlives every scene change but is never saved. Every screen reads
/// and writes these fields directly; they hold their defaults from program start.
/// </summary>
public static class StaticVAriables
{
    public static eCAR_MODELS mCarModels;
    public static eSCENE_STATE mCurrentScene;
    public static eGAME_STATE mGameState;
    public static ePLAYER_STATE mPlayerState;
    public static eMENU_STATE mMenuState;
    public static eCONTROL_TYPE mControlState;
    public static eCAMARA_TYPE mCamaraState;
    public static eLEVEL_TYPE mLevelstate;
    public static int _iCurrentLevel;
    public static int _iLevelTarget;
    public static int _icurrentCar;
    public static int _iCurrentWorld;
    public static int _iScore;
    public static int _iStarNo;
    public static int iBestScore;
    public static float _fTimerForLevels;
    public static float _FbuttonClickDelay;
    public static string _SceneToLoad = null!;
    public static string _BestLevelScore = null!;
    public static int LevelfailedCount;
    public static bool sv_bsound;
    /// <summary>Name of the share-unlock counter's key; never assigned, so the counter lives under the empty key.</summary>
    public static string? unlockcarscount;

    static StaticVAriables() => ResetToDefaults();

    /// <summary>
    /// Puts every field back to its start-of-program value: every new engine context does
    /// (<see cref="RunStatics"/>), and so do the built-in driver's fresh-state runs.
    /// </summary>
    public static void ResetToDefaults()
    {
        mCarModels = eCAR_MODELS.Car01;
        mCurrentScene = eSCENE_STATE.GamePlay;
        mGameState = eGAME_STATE.None;
        mPlayerState = ePLAYER_STATE.None;
        mMenuState = eMENU_STATE.None;
        mControlState = eCONTROL_TYPE.TouchButton;
        mCamaraState = eCAMARA_TYPE.ThirdPerson;
        mLevelstate = eLEVEL_TYPE.None;
        _iCurrentLevel = 1;
        _iLevelTarget = 0;
        _icurrentCar = 1;
        _iCurrentWorld = 1;
        _iScore = 0;
        _iStarNo = 0;
        iBestScore = 0;
        _fTimerForLevels = 0f;
        _FbuttonClickDelay = 0f;
        // Lower-case s on purpose: the first load reaches "MenuScene" by the case-insensitive match.
        _SceneToLoad = "Menuscene";
        _BestLevelScore = "BestScoreLevel";
        LevelfailedCount = 0;
        sv_bsound = true;
        unlockcarscount = null;
        LevelFailure.Clear();
    }
}
