/*
 * Gives up the current life on a click: it ends a pause, marks this peer as spectating and then
 * calls the creature's CmdGiveUp.
 */
namespace Mirkvale.Game.Player;

/// <summary>Lets a living player give up and watch.</summary>
public sealed class SpectateButton : Component
{
    public static bool IsSpectating
    {
        get => Peer.Current.State<Flag>().IsSet;
        set => Peer.Current.State<Flag>().IsSet = value;
    }

    public void CLick()
    {
        if (MobileCtrLib.Instance is { isPause: true } hud)
            hud.OnPauseClick();
        if (Time.Scale == 0)
            Time.Scale = 1;
        IsSpectating = true;
        PlayerController.Instance?.CurrentLivingEntity.CmdGiveUp();
    }

    private sealed class Flag
    {
        /// <summary>
        /// Starts true, so a peer counts as spectating until a PlayerController clears it.
        /// </summary>
        public bool IsSet { get; set; } = true;
    }
}
