using System.Net.NetworkInformation;

namespace Mirkvale.Game.FrontEnd.Platform;

/// <summary>What shows the adverts. It answers a rewarded one through <see cref="AndroidCustomAPI"/>.</summary>
public interface IAdvertPlugin
{
    void showRewardVideo(string id);

    void showBanner();

    void showSceneAd(string scene);
}

/// <summary>
/// Passes requests for adverts to the plug-in, which is a component at or below it. Outlives its scene.
/// </summary>
public sealed class AndroidAdLib : Component
{
    private IAdvertPlugin? pluginClass;

    public static AndroidAdLib? Instance => Scene.Single<AndroidAdLib>();

    public static bool IsNetworkReachability => NetworkInterface.GetIsNetworkAvailable();

    /// <param name="id">The flag of the reward.</param>
    public void AdShowReward(string id) => Call(plugin => plugin.showRewardVideo(id), $"调了激励视频，传入参数是{id}");

    /// <summary>The plug-in is found at the first frame instead.</summary>
    public void Init()
    {
    }

    public void AdShowFailed() => Call(plugin => plugin.showBanner(), "调了banner");

    public void showSceneAd(string scene)
    {
        Call(plugin => plugin.showSceneAd(scene), $"调了全屏视频，传入参数是{scene}");
        Log.Info($"场景广告{scene}");
    }

    protected override void OnCreated() => SceneObject.IsPersistent = true;

    protected override void OnFirstFrame()
    {
        pluginClass = GetInChildren<IAdvertPlugin>(includeInactive: true);
        Log.Info(pluginClass is null ? "安卓2.0sdk反射异常：there is no advert plug-in" : "安卓2.0sdk反射成功");
    }

    private void Call(Action<IAdvertPlugin> request, string logLine)
    {
        if (pluginClass is null)
            return;

        request(pluginClass);
        Log.Info(logLine);
    }
}
