using Mirkvale.Game.Player;

namespace Mirkvale.Game.FrontEnd.Platform;

/// <summary>Receives the advert plug-in's answers, and takes each to whichever screens are there by then.</summary>
public sealed class AndroidCustomAPI : Component
{
    public const string CoinReward = "kexorgetgool";
    public const string MapReward = "kexorgetmapunlock";

    public void OnReward(string flag)
    {
        Log.Info($"AndroidCustomAPI OnReward:{flag}");
        if (flag == CoinReward)
        {
            PayCoins();
            Log.Info("获取金币成功!!!");
        }
        else if (flag == MapReward && Scene.Find<HomeUI>() is { } home)
        {
            home.unlockMapSuccfullyNow();
            Log.Info("解锁地图成功!");
        }
    }

    public void OnFailure(string flag)
    {
        Log.Info($"AndroidCustomAPI OnFailure:{flag}");
        if (flag is not (CoinReward or MapReward))
            return;

        var text = flag == CoinReward ? MobileCtrLib.CoinsFailed : MobileCtrLib.UnlockFailed;
        if (Scene.Find<MobileCtrLib>() is { } hud)
            hud.ShowMyMsg(text, MobileCtrLib.WithoutButton);
        else
            SysMsg.Instance?.BuildMsg(text);
    }

    /// <summary>The plug-in also says which kind of advert has paid; the flags of the other two messages suffice.</summary>
    public void OnRewardCall(string adtype)
    {
    }

    public void OnTestCall(string text) => Log.Info("succes testing");

    private static void PayCoins()
    {
        if (Scene.Find<MobileCtrLib>() is not { } hud)
        {
            PlayerCurrency.ShowMyData();
            return;
        }

        hud.methodToDo = MobileCtrLib.PayCoinsRequest;
        hud.StartRoutine(hud.CheckAndroidAd());
    }
}

/// <summary>Makes sure of one receiver for the whole run. A second keeper switches itself off.</summary>
public sealed class KanGuangGao : Component
{
    /// <summary>The receiver's template.</summary>
    public required SceneObject AndroidCustomAPI { get; init; }

    protected override void OnCreated()
    {
        if (Scene.Find<KanGuangGao>() != this)
        {
            SceneObject.Active = false;
            return;
        }

        SceneObject.IsPersistent = true;
        if (Scene.Single<AndroidCustomAPI>() is null && AndroidCustomAPI.Instantiate() is var receiver)
            (receiver.Name, receiver.IsPersistent) = (nameof(AndroidCustomAPI), true);
    }
}
