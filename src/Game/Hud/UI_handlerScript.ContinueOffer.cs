using Parkway.Game.Level;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    private bool _continueOfferUp;

    /// <summary>True from the offer's showing until "Continue" or "Close" answers it.</summary>
    public bool IsContinueOfferUp => _continueOfferUp;

    /// <summary>A failure: show the continue offer and freeze the game half a second later.</summary>
    public void Call_AddLife()
    {
        // The tailing gauge calls this every frame it is out of range: one offer, one stop.
        if (_continueOfferUp) return;
        _continueOfferUp = true;
        SetActive(mg_LifeObj, true, nameof(mg_LifeObj));
        Invoke(nameof(StopTime), 0.5f);
    }

    public void StopTime()
    {
        // A stop that outlived its offer would freeze the resumed game.
        if (!_continueOfferUp) return;
        Time.TimeScale = 0f;
    }

    /// <summary>The continue offer's buttons.</summary>
    public void OnBtn_Click(string BtnName)
    {
        if (BtnName == "Close")
        {
            CloseContinueOffer();
            Time.TimeScale = 1f;
            ShowLevelFailed();
        }
        else if (BtnName == "Continue")
        {
            ContinueAfterOffer();
        }
    }

    public void ResetAfterVidoe() => ContinueAfterOffer();

    private void ContinueAfterOffer()
    {
        CloseContinueOffer();
        var lm = LevelManager;
        if (lm != null)
        {
            lm.Call_AddLifeAfterVideoSuccess();
        }
        else
        {
            // Without the level there is nothing to resume, but the game must not stay frozen.
            Time.TimeScale = 1f;
        }
    }

    private void CloseContinueOffer()
    {
        _continueOfferUp = false;
        CancelInvoke(nameof(StopTime));
        SetActive(mg_LifeObj, false, nameof(mg_LifeObj));
    }
}
