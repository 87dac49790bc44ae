using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Flow;

/// <summary>
/// The advertising service. One instance lives across scene loads (a later copy removes its own
/// object). The game asks for adverts through request flags in the settings store, which this
/// component serves once per frame: with a connection, the first raised full-screen flag (in the
/// order of <see cref="FullScreenRequestKeys"/>) gets a full-screen advert when one is ready and
/// goes back to 0, the others wait for later frames; a raised rewarded flag plays a rewarded video,
/// with or without a connection, and the answer comes back in "RewardWacthed": 1 watched to the
/// end, 2 no reward (no connection, no video ready, failed or skipped).
/// </summary>
public sealed class AdsCallerManager : Component
{
    /// <summary>The full-screen request flags, in the order they are served.</summary>
    public static readonly string[] FullScreenRequestKeys =
    [
        SettingsKeys.LoadAdCallDB,
        SettingsKeys.PauseAdCallDB,
        SettingsKeys.LvlCompleteAdCallDB,
        SettingsKeys.LvlFailedAdCallDB,
    ];

    private bool isDuplicate;

    private IAdNetwork? Network => Engine.GetService<IAdNetwork>();

    private bool Online => Engine.GetService<IDeviceServices>()?.IsNetworkReachable ?? false;

    protected override void OnCreated()
    {
        var live = Engine.GetService<AdsCallerManager>();
        if (live.Exists() && live != this)
        {
            // The service from an earlier scene is still running: this copy goes away.
            isDuplicate = true;
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        Engine.SetService(this);
        Engine.KeepAcrossScenes(SceneObject);
        Engine.Settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNone);
        Network?.LoadInterstitial();
        Network?.LoadRewarded();
    }

    protected override void OnDestroyed()
    {
        if (!isDuplicate && Engine.GetService<AdsCallerManager>() == this) Engine.SetService<AdsCallerManager>(null!);
    }

    protected override void OnUpdate()
    {
        var settings = Engine.Settings;
        // The connection is asked for only when a request is waiting: it may cost the device a query.
        var request = FirstRaisedFullScreenRequest();
        if (request is not null && Online)
        {
            // Served whether or not an advert is ready: a request is never shown long after it was made.
            settings.SetInt(request, 0);
            Network?.ShowInterstitial();
            Network?.LoadInterstitial();
        }
        if (settings.GetInt(SettingsKeys.RewardAdCallDB) == 1)
        {
            settings.SetInt(SettingsKeys.RewardAdCallDB, 0);
            PlayRewarded();
        }
    }

    /// <summary>
    /// Asks for a rewarded video; the answer comes back in "RewardWacthed". Only a running service
    /// serves the request, so without one (adverts left on by an earlier run on a device whose
    /// availability check does not pass) the request is answered at once as an offline service
    /// answers it: no reward. The waiting offer then fails the level instead of waiting for ever.
    /// </summary>
    public static void RequestRewarded(Engine engine)
    {
        var service = engine.GetService<AdsCallerManager>();
        if (service.Exists() && service!.IsActiveAndEnabled)
        {
            engine.Settings.SetInt(SettingsKeys.RewardAdCallDB, 1);
            return;
        }
        engine.Log.Info("adverts: no advert service is running, so no rewarded video is available");
        engine.Settings.SetInt(SettingsKeys.RewardAdCallDB, 0);
        engine.Settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNotWatched);
    }

    /// <summary>Shows the service's banner.</summary>
    public void RequestBanner() => Network?.ShowBanner();

    /// <summary>Hides the service's banner.</summary>
    public void HideBanner() => Network?.HideBanner();

    private string? FirstRaisedFullScreenRequest()
    {
        foreach (var key in FullScreenRequestKeys)
            if (Engine.Settings.GetInt(key) == 1) return key;
        return null;
    }

    private void PlayRewarded()
    {
        var settings = Engine.Settings;
        var network = Network;
        if (!Online || network is null || !network.IsRewardedReady || !network.ShowRewarded(OnRewardedFinished))
        {
            settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNotWatched);
            network?.LoadRewarded();
        }
    }

    private void OnRewardedFinished(bool watched)
    {
        if (IsDestroyed) return;
        Engine.Settings.SetInt(SettingsKeys.RewardWacthed, watched ? SettingsKeys.RewardWatched : SettingsKeys.RewardNotWatched);
        Network?.LoadRewarded();
    }
}
