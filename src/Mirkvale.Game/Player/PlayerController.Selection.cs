/*
 * Chooses the creature that the player's creature holds as its SkillTarget, and keeps the marker
 * and the health display on it. The aim search and a tap both end in SelMy, which stores the
 * target and starts TmpTargetJob. That routine refreshes the display each frame until SkillTarget
 * is null, then hides the marker. CloseSelect clears the target, hides the marker and stops the
 * routine itself.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

public sealed partial class PlayerController
{
    private const float AimDistance = 12;
    private const float SelectionRange = 60;

    private Routine? _targetJob;

    /// <summary>The point ahead of the creature that it is being steered at.</summary>
    public Vector3 AimPoint =>
        Transform.DrawnPosition + CurrentLivingEntity.TargetRotation * Vector3.Forward * AimDistance;

    private static SceneObject? Marker => MobileCtrLib.Instance?.selectTargetEf;

    public void SelMy(LivingEntity? target)
    {
        if (!target.Exists() || target == CurrentLivingEntity.SkillTarget)
            return;

        CurrentLivingEntity.SkillTarget = target;
        MobileCtrLib.Instance?.OnSelectTarget(true, target);
        // The old routine loops while there is any SkillTarget, so it would run on beside the new
        // one if it were not stopped.
        _targetJob?.Stop();
        _targetJob = StartRoutine(TmpTargetJob());
        ShowMarker(target);
    }

    /// <summary>
    /// Selects the creature that shows nearest to the crosshair, if one is within some degrees of it.
    /// </summary>
    public void SelectNearAim(float degrees, bool foesOnly)
    {
        var (own, eye) = (CurrentLivingEntity, Camera?.Transform.Position ?? Transform.Position);
        LivingEntity? nearest = null;
        foreach (var other in Scene.All<LivingEntity>())
        {
            if (other == own || other.IsHidden || (foesOnly && other.IsTeamMateOf(own)))
                continue;

            var angle = Vector3.Angle(AimPoint - eye, other.Position - eye);
            // The limit shrinks to the best angle so far: from 10 degrees, a creature at 6 lowers
            // it to 6, and a later one at 8 is passed over.
            if (angle < degrees && own.DistanceTo(other) < SelectionRange)
                (nearest, degrees) = (other, angle);
        }

        // With nobody in range this passes null, which SelMy ignores, so the earlier selection
        // stays.
        SelMy(nearest);
    }

    public void CloseSelect()
    {
        if (Marker is not { Active: true } marker)
            return;

        CurrentLivingEntity.SkillTarget = null;
        marker.Active = false;
        _targetJob?.Stop();
    }

    private static void ShowMarker(LivingEntity target)
    {
        if (Marker is { Active: false } marker)
            (marker.Name, marker.Active) = (target.netPlayer?.playerName ?? "", true);
    }

    /// <summary>Selects whatever other creature the free pointer went down on in this frame.</summary>
    private bool TapHitsOwnCreature()
    {
        var mouse = Mouse.Current;
        if (mouse.IsCaptured || !mouse.WasPressed(MouseButton.Left) || UiSystem.Current.IsPointerOverUi)
            return false;

        var mask = CustomNetworkManager.Required.RangeFindLayer;
        // A ray that hits nothing keeps the selection; one that hits something other than a
        // creature closes it.
        if (Camera is null || !Casts.Ray(Camera.ScreenToRay(mouse.Position), Camera.Far, mask, out var hit))
            return false;

        var tapped = hit.Collider.Get<LivingEntity>();
        if (tapped is null)
        {
            CloseSelect();
        }
        else if (tapped != CurrentLivingEntity)
        {
            SelMy(tapped);
            // SelMy returns early for the creature that is already selected, so this call is what
            // brings back its hidden marker.
            ShowMarker(tapped);
        }

        return tapped == CurrentLivingEntity;
    }

    private IEnumerator<Wait> TmpTargetJob()
    {
        while (CurrentLivingEntity.SkillTarget is { } target)
        {
            MobileCtrLib.Instance?.SetTargetHP(Scalar.Ratio(target.Health, target.MaxHealth));
            // While the target is hidden, the marker waits where it was last seen.
            if (!target.IsHidden)
                Marker?.Transform.Position = target.Transform.DrawnPosition;
            yield return Wait.Frame;
        }

        Marker?.Active = false;
        MobileCtrLib.Instance?.OnSelectTarget(false, null);
    }
}
