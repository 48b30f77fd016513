using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Player;

// Collecting the coins that an advert has earned.
public sealed partial class MobileCtrLib
{
    public const string PayCoinsRequest = "kexorgetgoolnow";

    private const int AdvertLooks = 100;

    private bool canRun = true;

    /// <summary>What the advert bridge has left to be done.</summary>
    public string methodToDo { get; set; } = "";

    /// <summary>Looks twice a second for the bridge's request, and pays it.</summary>
    public IEnumerator<Wait> CheckAndroidAd()
    {
        for (var look = 0; look < AdvertLooks; look++)
        {
            if (methodToDo == PayCoinsRequest)
            {
                methodToDo = "";
                PlayerCurrency.ShowMyData();
                yield break;
            }

            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>Waits a frame; nothing starts it.</summary>
    public IEnumerator<Wait> CheckAd()
    {
        yield return Wait.Frame;
    }

    /// <summary>Pays a reward after a wait, unless one is waiting already.</summary>
    public IEnumerator<Wait> WatingData()
    {
        if (!canRun)
            yield break;

        canRun = false;
        yield return Wait.Seconds(5);
        PlayerCurrency.ShowMyData();
        canRun = true;
    }
}
