using Mirkvale.Content.Creatures;
using Mirkvale.Content.Match;
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Bench;

/// <summary>
/// Twenty matches in a row by the real rules, with players leaving in the middle of each, new ones arriving, and those
/// who were sent home at its end coming back for the next. Then, with a display, a player's trips between home and a
/// match, each ended by what the window still holds on the device once home has settled.
/// </summary>
internal static class SoakBench
{
    private const int Matches = 20;
    private const int Players = 4;

    /// <summary>
    /// A species' body is built once a process, the first time that it is played; a room of six has played them all
    /// by the end of its first match, so that the heap grows after that only by what the matches leave behind.
    /// </summary>
    private const int HeroesOffered = 6;

    /// <summary>Into a match, when one player leaves and another arrives.</summary>
    private const int ChangeAtSeconds = 20;

    /// <summary>A match, its rest and the wait for the next, with room to spare.</summary>
    private const int MostSecondsPerMatch = TopRankInfo.MatchSeconds + 60;

    /// <summary>After the end of a match, when the scripted players leave the ranking for home.</summary>
    private const int SecondsOnRanking = 12;

    private const int ErrorsShown = 10;

    private const int Trips = 20;

    /// <summary>Longer than the window keeps what a new scene no longer draws.</summary>
    private const int FramesAtHome = 150;

    private const int FramesInMatch = 30;

    private const int MostSecondsToMove = 60;

    private const float FrameSeconds = 1f / BenchMatch.FramesPerSecond;

    public static void Measure(Figures figures)
    {
        var all = Species.Heroes.Select(hero => hero.Name).ToList();
        var heroes = Enumerable.Range(0, HeroesOffered).Select(i => all[i * all.Count / HeroesOffered]).ToList();
        var arrivals = 0;
        using var match = new BenchMatch(MatchSettings.DefaultMap, clients: Players, members: null, heroes);
        var state = match.State;
        var heaps = new List<long>();
        var (wins, captures) = (new int[2], 0);
        for (var played = 1; played <= Matches; played++)
        {
            var changed = false;
            var owners = match.FlagOwners;
            RunUntil(match, () => state.IsOver, () =>
            {
                var now = match.FlagOwners;
                captures += now.Zip(owners).Count(flag => flag.First != flag.Second && flag.First >= 0);
                owners = now;
                if (changed || state.NewGameTime > TopRankInfo.MatchSeconds - ChangeAtSeconds)
                    return;

                changed = true;
                if (!match.Clients.All(HasCreature))
                    throw new InvalidOperationException("A player did not get into the match.");
                match.Leave(match.Clients[0]);
                match.Arrive(heroes[arrivals++ % heroes.Count]);
            });
            if (state.WinTeam is 0 or 1)
                wins[state.WinTeam]++;
            var rested = 0;
            RunUntil(match, () => !state.isRuning, () =>
            {
                if (++rested == SecondsOnRanking)
                    match.Clients.ToList().ForEach(BenchMatch.SendHome);
            });
            heaps.Add(LiveHeap());
            RunUntil(match, () => !state.IsOver, () =>
            {
                foreach (var client in match.Clients.Where(IsHome).ToList())
                    match.Rejoin(client, heroes[arrivals++ % heroes.Count]);
            });
        }

        figures.Report("heap_growth", (double)heaps[^1] / heaps[1]);
        figures.Report("red_wins", wins[0]);
        figures.Report("blue_wins", wins[1]);
        figures.Report("captures", captures);
        List<string> errors = [.. match.Errors];
        if (GameWindow.HasDisplay)
        {
            var held = GpuCopiesAfterTrips(errors);
            figures.Report("gpu_copies", held[^1]);
            figures.Report("gpu_growth", held[^1] - held[0]);
        }

        foreach (var error in errors.Take(ErrorsShown))
            Console.Error.WriteLine(error);
        figures.Report("errors", errors.Count);
    }

    /// <summary>What the window holds on the device after each trip, once home has settled.</summary>
    /// <param name="errors">Gets what the peers of the trips logged as errors.</param>
    private static List<int> GpuCopiesAfterTrips(List<string> errors)
    {
        using var window = GameWindow.Open(320, 180, hidden: true);
        using var match = new BenchMatch(MatchSettings.DefaultMap, clients: 0, members: 16);
        using var player = match.Join("Barracuda", isHeadless: false);
        using (player.Enter())
            Display.Current.Quality = 0;

        var held = new List<int>();
        for (var trip = 0; trip < Trips; trip++)
        {
            if (trip > 0)
                match.Rejoin(player, "Barracuda");
            Draw(() => IsPlaying(player), frames: FramesInMatch);
            BenchMatch.SendHome(player);
            Draw(() => IsHome(player), frames: FramesAtHome);
            held.Add(window.GpuCopies);
        }

        errors.AddRange(match.Errors);
        return held;

        void Draw(Func<bool> condition, int frames)
        {
            for (var frame = 0; !condition(); frame++)
            {
                if (frame > MostSecondsToMove * BenchMatch.FramesPerSecond)
                    throw new InvalidOperationException("The player went neither into the match nor home.");
                DrawFrame();
            }

            for (var frame = 0; frame < frames; frame++)
                DrawFrame();
        }

        void DrawFrame()
        {
            match.RunFrame();
            window.RunFrame(player, FrameSeconds);
        }
    }

    private static bool HasCreature(Peer client)
    {
        using var scope = client.Enter();
        return NetClient.Current.LocalPlayer is not null;
    }

    private static bool IsPlaying(Peer client)
    {
        using var scope = client.Enter();
        return Scene.Name == MatchSettings.DefaultMap && NetClient.Current.LocalPlayer is not null;
    }

    /// <summary>Runs frames until the condition holds, and calls <paramref name="everySecond"/> on the way.</summary>
    private static void RunUntil(BenchMatch match, Func<bool> condition, Action everySecond)
    {
        for (var frame = 1; !condition(); frame++)
        {
            if (frame > MostSecondsPerMatch * BenchMatch.FramesPerSecond)
                throw new InvalidOperationException("The match neither ended nor started again.");

            match.RunFrame();
            if (frame % BenchMatch.FramesPerSecond == 0)
                everySecond();
        }
    }

    /// <summary>Whether the client has been sent home, and is neither in the match nor on its way.</summary>
    private static bool IsHome(Peer client)
    {
        using var scope = client.Enter();
        return Scene.Name == HomeScene.Name && !NetClient.Current.IsActive;
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
