/*
 * Keeps two sets of readings current at different rates. RunUpdateUserInfo, repeated every
 * UserInfoSeconds, copies the local creature's name, health, energy, passive value and experience,
 * and the coin total, into the widgets. UpdateHpBar runs after each frame instead, because the
 * floating bars have to follow creatures and camera across the screen. Both look up the player's
 * state afresh on each run, and widgets that are unset are passed over.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

// The player's own figures, and the health bars over everyone else.
public sealed partial class MobileCtrLib
{
    private const float UserInfoSeconds = 0.5f;
    private const float LeastPassiveShown = 0.03f;

    /// <summary>Canvas units between a creature and its bar.</summary>
    private const float BarLift = 50;

    public Colour redColor { get; set; } = new(1, 0, 0);

    public Colour blueColor { get; set; } = new(0, 0, 1);

    public Label? PlayerName { get; set; }

    /// <summary>The room screen fills it in.</summary>
    public Image? PlayerIcon { get; set; }

    /// <summary>Names whoever hit the local player last.</summary>
    public Label? Kuser { get; set; }

    /// <summary>The coin total.</summary>
    public Label? AmountTotal { get; set; }

    public Slider? PlayerHP { get; set; }

    public Label? HPText { get; set; }

    public Slider? PlayerEnergy { get; set; }

    public Label? PlayerEnergyText { get; set; }

    public Slider? PlayerExp { get; set; }

    /// <summary>The passive meter.</summary>
    public Slider? PlayerExt { get; set; }

    /// <summary>The template of the bar that floats over another creature.</summary>
    public SceneObject? HpBarObj { get; set; }

    public Transform? HPBarNode { get; set; }

    /// <summary>The squared distance within which those bars show.</summary>
    public float sqrDC { get; set; } = 3600;

    /// <summary>
    /// The choice is two-way: every team number other than RedTeam comes out blue.
    /// </summary>
    public Colour TeamColour(int team) => team == NetworkRoomPlayer.RedTeam ? redColor : blueColor;

    public void SetKiller(string name, int team) => ShowName(Kuser, name, team);

    private void ShowName(Label? label, string name, int team)
    {
        if (label is not null)
            (label.Text, label.Colour) = (name, TeamColour(team));
    }

    private void RunUpdateUserInfo()
    {
        // Without a local player the widgets keep their last readings, the coin total included.
        if (PlayerController.Instance is not { } player)
            return;

        ShowGauges(player.CurrentLivingEntity);
        if (player.CurrentLivingEntity.netPlayer is { } record)
            ShowName(PlayerName, record.playerName, record.playerTeam);
        AmountTotal?.ShowNumber(PlayerCurrency.Amount);
    }

    private void ShowGauges(LivingEntity creature)
    {
        // A spectator reads zero health whatever the creature has; the other gauges still follow
        // the creature.
        ShowHealth(SpectateButton.IsSpectating ? 0 : creature.Health, creature.MaxHealth);
        PlayerEnergy?.Value = creature.Energy;
        // The cast drops the fraction: energy 0.456 reads 45%, and anything above 1 reads 100%.
        PlayerEnergyText?.ShowNumber((int)(Scalar.Clamp01(creature.Energy) * 100), suffix: "%");
        PlayerExt?.SceneObject.Active = creature.PassiveValue > LeastPassiveShown;
        PlayerExt?.Value = creature.PassiveValue;
        PlayerExp?.Value = Scalar.Ratio(creature.Experience, creature.GetRequiredExp());
    }

    private void ShowHealth(float health, float most)
    {
        PlayerHP?.Value = Scalar.Ratio(health, most);
        HPText?.ShowNumber((int)health);
    }

    private void UpdateHpBar(PlayerController player)
    {
        if (player.Camera is not { } camera)
            return;

        foreach (var bar in Scene.All<HPBar>())
        {
            if (bar.netPlayer?.Transform is { } creature)
                Place(bar, creature, camera, player.Transform.Position);
        }
    }

    private void Place(HPBar bar, Transform creature, Camera camera, Vector3 viewer)
    {
        var pixel = camera.WorldToScreen(creature.DrawnPosition);
        // A point behind the camera also projects to a pixel, hence the test of Z. The distance is
        // measured from the player, not the camera: at 3600 a bar shows within 60 units and is
        // parked at exactly 60. The lift is turned into pixels, so a canvas scale of 1.5 raises
        // the bar by 75.
        if (pixel.Z > 0 && Vector3.DistanceSquared(creature.Position, viewer) < sqrDC)
            bar.MoveTowards(new Vector2(pixel.X, pixel.Y + BarLift * Canvas.Scale));
        else
            bar.Park();
    }
}
