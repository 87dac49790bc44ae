using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Flow;

// Head-up panels, the two banners, pause and resume, and the operations kept for scene bindings.
public sealed partial class gameManager
{
    public void hideHitsPanel() => hitsPanel.SetActive(false);

    public void showHitsPanel() => hitsPanel.SetActive(true);

    public void hidetimerPanel()
    {
        useTimer = false;
        timerPanel.SetActive(false);
    }

    public void showtimerPanel()
    {
        useTimer = true;
        timerPanel.SetActive(true);
    }

    /// <summary>Puts the minimap on the layer the main view skips.</summary>
    public void hideMiniMap() => miniMap.Layer = SceneLayers.IgnoreMainCamera;

    /// <summary>Puts the minimap on the layer the main view draws.</summary>
    public void showMiniMap() => miniMap.Layer = SceneLayers.Road;

    public void toggleMinimapSize() => miniMapClick.toggleSize();

    /// <summary>Shows the rectangle banner when the scene has one.</summary>
    public void ShowRectanglBanner()
    {
        if (REctAdBanner.Exists()) REctAdBanner!.RequestBanner();
    }

    public void HideRectangleBanner()
    {
        if (REctAdBanner.Exists()) REctAdBanner!.HideBanner();
    }

    /// <summary>The pause button: raises the pause advert when adverts are on, opens the pause panel; time stops at the end of the frame.</summary>
    public void pauseClick()
    {
        if (boolcheckads == 1)
        {
            Engine.Log.Info("pause Ok");
            if (Engine.ActiveSceneIndex > 1)
            {
                Engine.Settings.SetInt(SettingsKeys.PauseAdCallDB, 1);
                Engine.Log.Info("pause Ok" + EventNames.Digits(Engine.Settings.GetInt(SettingsKeys.PauseAdCallDB)));
            }
            ShowRectanglBanner();
            if (AdCallerScript.Exists()) AdCallerScript!.RequestBanner();
        }
        pausePanel.SetActive(true);
        if (soundOn) Listener.Paused = true;
        IsAlreadyPaused = true;
    }

    public void resumeClick()
    {
        IsAlreadyPaused = false;
        playClick();
        Time.TimeScale = 1f;
        pausePanel.SetActive(false);
        if (soundOn) Listener.Paused = false;
        HideRectangleBanner();
        if (AdCallerScript.Exists()) AdCallerScript!.HideBanner();
    }

    /// <summary>Freezes every vehicle that still exists.</summary>
    public void stopAllVehicles()
    {
        foreach (var body in vehicles)
            if (body.Exists()) body.Constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>Lifts every constraint of every vehicle that still exists.</summary>
    public void startAllVehicles()
    {
        foreach (var body in vehicles)
            if (body.Exists()) body.Constraints = RigidbodyConstraints.None;
    }

    /// <summary>Loads the scene named by <see cref="nextLevelName"/>.</summary>
    public void DelayLevelNext() => Engine.LoadScene(nextLevelName);
}
