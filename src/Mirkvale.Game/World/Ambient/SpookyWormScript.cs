/*
 * Moves a worm through the water and drives its wriggling through shader values on its renderer.
 * The first frame picks a random speed and sets the look; OnFrame then moves, turns and perhaps
 * respawns the worm, and feeds the distance covered back as the wave's progress. Worms of one peer
 * share HotSpawn, so those with DoHotSpawn on come back at one spot.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World.Ambient;

/// <summary>A worm that tumbles through the water along its own up axis.</summary>
public sealed class SpookyWormScript : AmbientMover
{
    private float _defaultSpeed = 1;
    private PropertyBlock? _block;
    private Vector3 _lastWorldPosition;
    private float _totalDistance;

    /// <summary>Where worms come back, so that they keep in swarms.</summary>
    public static Vector3? HotSpawn
    {
        get => Peer.Current.State<Swarm>().Spot;
        set => Peer.Current.State<Swarm>().Spot = value;
    }

    public float MAXSpeed { get; set; } = 1;

    public float MINSpeed { get; set; } = 0.1f;

    public bool DoHotSpawn { get; set; } = true;

    /// <summary>Gives it a dark colour of its own.</summary>
    public bool DoColorChange { get; set; } = true;

    /// <summary>Puts its wave out of step with the others'.</summary>
    public bool DoAnimCHange { get; set; } = true;

    protected override void OnFirstFrame()
    {
        _block = GetInChildren<MeshRenderer>()?.Overrides;
        var dark = new Colour(Rng.Real(0, 0.2f), Rng.Real(0, 0.2f), Rng.Real(0, 0.2f));
        _block?.Set(Shaders.OwnTint, DoColorChange ? dark : Colour.White);
        _defaultSpeed = Rng.Real(MINSpeed, MAXSpeed);
        _block?.Set(Shaders.WrigglePace, _defaultSpeed);
        if (!DoAnimCHange)
            return;

        _block?.Set(Shaders.WrigglePhase, Rng.Real(0, 0.5f));
        _block?.Set(Shaders.WriggleTightness, Rng.Real(0, 0.5f));
    }

    protected override void OnFrame()
    {
        var here = Transform.Position;
        if (here.Y > ActiveThing.WaterLevel)
            here.Y -= Time.Delta;
        Transform.Position = here + Transform.Up * Time.Delta * _defaultSpeed;
        // The range leans to the positive side, averaging 40 a second on each axis, so the worm
        // keeps curling.
        Transform.Rotate(new Vector3(Rng.Real(-100, 180), Rng.Real(-100, 180), Rng.Real(-100, 180)) * Time.Delta);
        if (FindsItselfLeftBehind())
            Respawn();

        // The remainder stays below 1, so even the jump of a respawn adds only its fraction: 0.75
        // plus 6.5 gives 0.25.
        _totalDistance = (_totalDistance + Vector3.DistanceSquared(_lastWorldPosition, here)) % 1;
        _lastWorldPosition = here;
        _block?.Set(Shaders.WriggleProgress, _totalDistance);
    }

    private void Respawn()
    {
        // A new spot redirects the later respawns of the whole swarm, so it is chosen only when
        // Seldom holds or none exists yet.
        if (DoHotSpawn && (Seldom() || HotSpawn is null))
            HotSpawn = GetNicePosition();
        Transform.Position = DoHotSpawn && HotSpawn is { } spot ? spot : GetNicePosition();
        TurnAnyWay();
    }

    private sealed class Swarm
    {
        public Vector3? Spot { get; set; }
    }
}
