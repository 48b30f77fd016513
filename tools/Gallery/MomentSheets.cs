using Mirkvale.Content.Maps;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Gallery;

/// <summary>
/// Film strips of behaviours that are hard to catch in a match, played on a live server through the player's keys
/// and the heading that the player's mouse would set.
/// </summary>
internal static class MomentSheets
{
    public static void Draw(Studio studio)
    {
        if (studio.Wants("crab"))
            studio.Save("moments-crab", CrabStrafesAndHops(studio));
        if (studio.Wants("penguin"))
            studio.Save("moments-penguin", PenguinGoesAshore(studio));
        if (studio.Wants("pirate"))
            studio.Save("moments-pirate", PirateCrabDrinksAndHoards(studio));
        if (studio.Wants("skill"))
            studio.Save("moments-skill", BassThrowsAtAnAIPlayer(studio));
    }

    /// <summary>
    /// Facing an AI player of the other team a few metres off, the target key picks it and the first skill's key throws
    /// the skill at it; seen from behind, a frame every twentieth of a second.
    /// </summary>
    private static ContactSheet BassThrowsAtAnAIPlayer(Studio studio)
    {
        using var match = new LiveMatch(studio, "Alpha map", "Bass", aiPlayers: 1);
        var bass = match.Creature;
        LivingEntity? foe = null;
        for (var waited = 0; waited < 60 && foe is null; waited++)
        {
            match.Run(seconds: 1);
            foe = match.Do(() => Scene.All<LivingEntity>().FirstOrDefault(other =>
                other is { isAI: true, IsHidden: false, netPlayer: not null } && !other.IsTeamMateOf(bass)));
        }

        var prey = foe ?? throw new InvalidOperationException("No AI player came into play.");
        var (at, away) = match.Do(() => (prey.Position, Vector3.Normalize(prey.Forward with { Y = 0 })));
        match.Place(at + away * 9 + Vector3.Up, Quaternion.Look(-away));
        match.Shot = () => (bass.Position - bass.Forward * 4 + Vector3.Up * 1.2f, prey.Position);
        var film = new Film(match, every: 0.05f, note: () => $"{Vector3.Distance(bass.Position, prey.Position):0.0} m");
        film.Roll(seconds: 0.3f, "faces it", () => Press(bass, prey, null));
        film.Roll(seconds: 0.15f, "picks it", () => Press(bass, prey, DesktopControls.TargetKey));
        film.Roll(seconds: 0.1f, "picked", () => Press(bass, prey, null));
        film.Roll(seconds: 0.15f, "throws", () => Press(bass, prey, DesktopControls.FirstSkillKey));
        film.Roll(seconds: 1.3f, "in flight", () => Press(bass, prey, null));
        return film.Sheet;
    }

    /// <summary>Faces the other creature, with only that key of the target and skill keys down.</summary>
    private static void Press(LivingEntity creature, LivingEntity other, Key? key)
    {
        creature.TargetRotation = Quaternion.Look(other.Position - creature.Position);
        Hold();
        Keyboard.Current.Feed(DesktopControls.TargetKey, key == DesktopControls.TargetKey);
        Keyboard.Current.Feed(DesktopControls.FirstSkillKey, key == DesktopControls.FirstSkillKey);
    }

    /// <summary>
    /// Sideways west from beside the middle flag's clearing, up onto the bumpy bank behind it, with two hops; from in
    /// front and low over the ground under it. Each frame tells how high the body is above its resting height over the
    /// ground, and the largest jolt in its drawn height from one frame to the next since the last frame shown.
    /// </summary>
    private static ContactSheet CrabStrafesAndHops(Studio studio)
    {
        var seascape = Seascape.Of("Alpha map");
        using var match = new LiveMatch(studio, "Alpha map", "RedCrab");
        match.HideScreens();
        match.Place(seascape.Flags[1].Centre + new Vector3(-3, 0.5f, -6.5f), Quaternion.Identity);
        var crab = match.Creature;
        var resting = Above(crab.Position);
        match.Shot = () =>
        {
            var under = crab.Transform.DrawnPosition with { Y = Ground(crab.Transform.DrawnPosition) };
            var eye = under + new Vector3(0, 0, 3) * crab.Scale;
            eye.Y = MathF.Max(eye.Y, Ground(eye)) + 0.5f * crab.Scale;
            return (eye, under + Vector3.Up * 0.25f * crab.Scale);
        };

        var (heights, jolt) = (new List<float>(), 0f);
        var film = new Film(match, every: 0.2f, note: () =>
        {
            var note = $"{Above(crab.Position) - resting:+0.00;-0.00} m, jolt {jolt * 1000:0} mm";
            jolt = 0;
            return note;
        });

        film.Roll(2, "sidestep", () => Sidestep(hop: false));
        for (var hop = 0; hop < 2; hop++)
        {
            film.Roll(0.2f, "hop", () => Sidestep(hop: true));
            film.Roll(1.6f, "sidestep", () => Sidestep(hop: false));
        }

        return film.Sheet;

        float Ground(Vector3 point) => seascape.HeightAt(new Vector2(point.X, point.Z));

        float Above(Vector3 point) => point.Y - Ground(point);

        // The change in the drawn height's step, which a smooth path keeps small even while it climbs or hops.
        void Sidestep(bool hop)
        {
            heights.Add(crab.Transform.DrawnPosition.Y);
            if (heights.Count >= 3)
                jolt = MathF.Max(jolt, MathF.Abs(heights[^1] - 2 * heights[^2] + heights[^3]));
            Hold(hop ? [Key.A, Key.LeftShift] : [Key.A]);
        }
    }

    /// <summary>
    /// Up the nearer shore of the cold sea, a rest on the beach, and back down into the water, from the side at the
    /// water line. Each frame tells whether it stands, its speed, and the floor's height over the water line.
    /// </summary>
    private static ContactSheet PenguinGoesAshore(Studio studio)
    {
        var seascape = Seascape.Of("SeaMap");
        var inland = new Vector3(-1, 0, -1).Normalized;
        var (offshore, shore) = (Vector3.Zero, Vector3.Zero);
        while (seascape.HeightAt(new Vector2(offshore.X, offshore.Z)) < -3)
            offshore += inland;
        for (shore = offshore; seascape.HeightAt(new Vector2(shore.X, shore.Z)) < Seascape.WaterLevel;)
            shore += inland * 0.25f;

        using var match = new LiveMatch(studio, "SeaMap", "Penguin");
        match.HideScreens();
        match.Place(offshore with { Y = -1.5f }, Quaternion.Look(inland));
        var penguin = (Penguin)match.Creature;
        var side = Vector3.Cross(inland, Vector3.Up);
        match.Shot = () => (shore + side * 7 + Vector3.Up * 1.2f, shore + Vector3.Up * 0.2f);
        var film = new Film(match, every: 0.25f, note: () => $"{(penguin.Standing ? "stands" : "swims")}, "
            + $"{penguin.Magnitude:0.0} m/s, floor {Ground(penguin) - Seascape.WaterLevel:+0.0;-0.0} m");
        film.Roll(seconds: 30, "walks up", () => Head(penguin, inland), until: () => Ground(penguin) > 0.3f);
        film.Roll(seconds: 1.5f, "rests", () => Hold());
        film.Roll(seconds: 30, "dives back", () => Head(penguin, -inland), until: () => penguin.Position.Y < -1.5f);
        film.Roll(seconds: 1, "under", () => Head(penguin, -inland));
        return film.Sheet;

        float Ground(LivingEntity creature) => seascape.HeightAt(new Vector2(creature.Position.X, creature.Position.Z));
    }

    /// <summary>A bottle and then a coin on the floor before it, on its way to the chest.</summary>
    private static ContactSheet PirateCrabDrinksAndHoards(Studio studio)
    {
        using var match = new LiveMatch(studio, "Alpha map", "PirateCrab");
        var chest = match.Do(() => Scene.All<PirateChest>().First().Transform.Position);
        match.Place(chest + new Vector3(-2, 1, -6), Quaternion.Identity);
        match.PictureSize = (640, 360);
        var pirate = (PirateCrab)match.Creature;
        var (rum, coin) = match.Do(() => (
            Strew(pirate.rumTemplate!, pirate.Position + new Vector3(0, 0, 1.6f)),
            Strew(pirate.coinTemplate!, pirate.Position + new Vector3(0.8f, 0, 3.4f))));
        match.Run(seconds: 4);
        var middle = pirate.Position + new Vector3(0, 0, 3);
        match.Shot = () => (middle + new Vector3(-4.5f, 1.8f, -0.5f), middle);
        var film = new Film(match, every: 0.4f);
        film.Roll(seconds: 6, "to the rum", () => Approach(pirate, rum), until: () => IsInReach(pirate, rum));
        Grasp(film);
        film.Roll(seconds: 5, "drinks", () => Hold(), until: () => !pirate.IsDrinking);
        film.Roll(seconds: 1, "throws", () => Hold());
        film.Roll(seconds: 6, "to the coin", () => Approach(pirate, coin), until: () => IsInReach(pirate, coin));
        Grasp(film);
        film.Roll(seconds: 10, "to the chest", () => Approach(pirate, chest), until: () => !coin.Enabled);
        film.Roll(seconds: 2, $"deposited ({match.Do(() => pirate.CoinsDeposited)})", () => Hold());
        return film.Sheet;
    }

    /// <summary>The claw takes hold when the attack key is let go.</summary>
    private static void Grasp(Film film)
    {
        film.Roll(seconds: 0.5f, "grasps", () => Hold(Key.Space));
        film.Roll(seconds: 0.2f, "grasps", () => Hold());
    }

    /// <summary>Drops a copy onto the floor below a point, as the food generator does: from 5 m over it.</summary>
    private static Booty Strew(Booty template, Vector3 above)
    {
        Casts.Ray(above + Vector3.Up * 3, Vector3.Down, 10, Layers.GroundMask, out var floor);
        var copy = template.Instantiate(floor.Point + floor.Normal / 7 + Vector3.Up * 5, Quaternion.Look(floor.Normal));
        copy.Scale = Rng.Real(copy.MinSize, copy.MaxSize);
        return copy;
    }

    private static bool IsInReach(LivingEntity creature, Booty booty) =>
        Vector3.Distance(creature.MouthPosition + creature.Forward * 0.4f, booty.Position) < 0.35f;

    /// <summary>Faces the thing level, and walks up to it.</summary>
    private static void Approach(LivingEntity creature, Booty booty) => Approach(creature, booty.Position);

    private static void Approach(LivingEntity creature, Vector3 place)
    {
        creature.TargetRotation = Quaternion.Look((place - creature.MouthPosition) with { Y = 0 });
        Hold(Key.W);
    }

    private static void Head(LivingEntity creature, Vector3 way)
    {
        creature.TargetRotation = Quaternion.Look(way + Vector3.Down * 0.1f);
        Hold(Key.W);
    }

    /// <summary>Holds those keys of the client's keyboard down and lets go of the rest of the player's.</summary>
    private static void Hold(params Key[] keys)
    {
        foreach (var key in (Key[])[Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space])
            Keyboard.Current.Feed(key, keys.Contains(key));
    }
}
