namespace Mirkvale.Engine;

public sealed partial class Peer
{
    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Runs <paramref name="work"/> at that point of every frame, for the rest of the peer's life.</summary>
    public void On(FramePhase phase, Action work) => _phases[(int)phase].Add(work);

    /// <summary>Runs one frame that lasts <paramref name="realSeconds"/>, on the wall clock or a virtual one.</summary>
    public void RunFrame(float realSeconds)
    {
        using var scope = Enter();
        Clock.BeginFrame(realSeconds);
        Run(FramePhase.NetworkIn);
        Graph.RunFirstFrames();

        while (Clock.TryBeginStep())
            RunPhysicsStep();

        Run(FramePhase.Input);
        Graph.Run(Steps.Frame);
        Scheduler.ResumeFrameWaits();
        Run(FramePhase.Animation);
        Graph.Run(Steps.AfterFrame);
        Run(FramePhase.Effects);
        Run(FramePhase.Draw);
        Scheduler.ResumeEndOfFrameWaits();
        Graph.EndFrame();
        Run(FramePhase.NetworkOut);
    }

    private void RunPhysicsStep()
    {
        try
        {
            Run(FramePhase.BeforePhysicsStep);
            Graph.Run(Steps.PhysicsStep);
            Run(FramePhase.Simulate);
            Scheduler.ResumePhysicsWaits();
        }
        finally
        {
            Clock.EndStep();
        }
    }

    private void Run(FramePhase phase)
    {
        var work = _phases[(int)phase];
        for (var i = 0; i < work.Count; i++)
            work[i]();
    }
}
