using Mirkvale.Engine.Physics;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

public class NetTransformTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ACopyGlidesOverABadLineAndRestsWhereTheServersDoes(int stride)
    {
        using var net = new TestNetwork(node =>
        {
            Probe.SetUp(node);
            node.Manager.SpawnTemplates[0].Require<NetTransform>().SnapshotStride = stride;
            if (!node.IsServer)
                node.Manager.SpawnTemplates[0].Add(new Rigidbody { UseGravity = true });
        });
        (net.Wire.Latency, net.Wire.Jitter, net.Wire.Loss) = (0.05f, 0.02f, stride == 1 ? 0.05f : 0);
        var client = net.Join();
        var fish = net.Spawn("Fish");
        net.RunSeconds(3);
        var copy = client.Find(fish)!.Transform;

        List<float> steps = [];
        for (var frame = 0; frame < 240; frame++)
        {
            var before = copy.DrawnPosition.X;
            fish.Transform.SetPose(new Vector3(frame * 0.1f, -300, 0), Quaternion.Euler(frame, frame * 2, 40));
            net.RunFrames();
            steps.Add(copy.DrawnPosition.X - before);
        }

        Assert.All(steps[60..], step => Assert.InRange(step, 0.085f, 0.115f));
        net.RunSeconds(1);
        copy.Position += Vector3.One;
        net.RunFrames();
        Near.Equal(fish.Transform.Position, copy.Position, 0.003f);
        Near.Equal(fish.Transform.Rotation, copy.Rotation, 0.3f);
        Near.Equal(Vector3.Zero, copy.SceneObject.Require<Rigidbody>().Velocity);
    }

    [Fact]
    public void ATeleportHasNoWayBetween()
    {
        using var net = new TestNetwork(Probe.SetUp);
        (net.Wire.Latency, net.Wire.Jitter) = (0.03f, 0.1f);
        var client = net.Join();
        var fish = net.Spawn("Fish");
        net.RunSeconds(1);

        List<float> seen = [];
        for (var frame = 0; frame < 90; frame++)
        {
            fish.Transform.Position += Vector3.Up * 0.1f;
            if (frame == 40)
                net.Server.Do(() => fish.Require<NetTransform>().Teleport(new Vector3(100, 0, 0), Quaternion.Identity));
            net.RunFrames();
            seen.Add(client.Find(fish)!.Transform.Position.X);
        }

        Assert.Equal([0, 100], seen.Where((x, i) => i == 0 || x != seen[i - 1]));
    }

    [Fact]
    public void WhatRestsCostsNothingAndWhatMovesAllocatesNothing()
    {
        using var net = new TestNetwork(Probe.SetUp);
        var client = net.Join();
        var school = Enumerable.Range(0, 100).Select(_ => net.Spawn("Fish").Require<Probe>()).ToList();
        var wire = (MemoryTransport)client.Peer.Service<ITransport>()!;
        net.RunSeconds(1);

        var received = wire.BytesReceived;
        net.RunSeconds(1);
        Assert.InRange(wire.BytesReceived - received, 0, 100);

        void Swim()
        {
            using var scope = net.Server.Peer.Enter();
            for (var frame = 0; frame < 60; frame++)
            {
                foreach (var fish in school)
                    fish.Transform.Position += Vector3.One;
                school[0].Kills.Value++;
                net.RunFrames();
            }
        }

        Swim();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Swim();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 60 * 64);
    }

    [Fact]
    public void AClientKnowsTheServersTimeAndTheRoundTrip()
    {
        using var net = new TestNetwork(Probe.SetUp);
        net.RunSeconds(20);
        (net.Wire.Latency, net.Wire.Jitter, net.Wire.Loss) = (0.1f, 0.02f, 0.1f);
        var client = net.Join();
        net.RunSeconds(5);

        Assert.Equal(net.Server.Get(() => NetTime.Now), client.Get(() => NetTime.Now), 0.025);
        Assert.InRange(client.Get(() => NetTime.RoundTrip), 0.2, 0.27);
    }
}
