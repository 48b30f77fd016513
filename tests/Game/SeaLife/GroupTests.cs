/*
 * Checks the arithmetic and the membership of fish groups. School places fish along the X axis, so
 * an expected centre can be worked out from the numbers passed in. Groups update as time passes,
 * and destroyed or dead members leave during those updates rather than at once. That is why the
 * tests change the members first and then run a short time.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class GroupTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void StragglersLeaveTogetherAfterTheyAreSummedAndTheSumIsSharedByTheEntriesLeft()
    {
        // The fish at 60 and 70 are the stragglers and the one at 18 is destroyed before the first
        // step. The sum is therefore 0 + 60 + 70 + 6 + 12 = 148, while the destroyed fish still
        // counts as an entry.
        var (group, fish) = School(0, 60, 70, 6, 12, 18);
        fish[5].SceneObject.Destroy();

        _peer.RunSeconds(0.05f);

        Assert.Equal([fish[0], fish[3], fish[4]], group.LivingEntityes);
        Assert.Equal(0.9f, group.Density, 4);
        // The five present ones, over the four entries that the stragglers left, halfway to the leader.
        Near.Equal(new Vector3(148 / 4f / 2, Dummies.Depth * 9 / 8, 0), group.Center);
        Near.Equal(Vector3.Forward * 0.3f, group.Direction);
    }

    [Fact]
    public void AGroupWithNobodyLeftHasNoCentreAndNoHeading()
    {
        var (group, fish) = School(4, 6, 8);
        _peer.RunSeconds(0.05f);
        // Makes sure that the zero below is a change and not the starting value.
        Assert.NotEqual(Vector3.Zero, group.Center);

        Array.ForEach(fish, member => member.SceneObject.Destroy());
        _peer.RunSeconds(0.05f);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (group.Center, group.Direction));
    }

    [Fact]
    public void WithoutItsLeaderItKeepsATrueCentreUntilTheBiggestTakesOver()
    {
        var (group, fish) = School(0, 10, 20, 30, 40);
        (group.Leader, group.PermanentLeader) = (fish[1], true);
        fish[3].Scale = 2;

        // The leader is not the first of the two that are gone, and yet its lead ends with the first step.
        fish[0].SceneObject.Destroy();
        fish[1].SceneObject.Destroy();
        _peer.RunSeconds(0.05f);
        // With the leader gone nothing pulls the centre aside, and the missing fish are not
        // counted: (20 + 30 + 40) / 3 = 30.
        Near.Equal(new Vector3(30, Dummies.Depth, 0), group.Center);
        Assert.False(group.PermanentLeader);

        _peer.RunSeconds(0.3f);
        // The fish at 30 was scaled to 2 and is the biggest. It leads, but not permanently.
        Assert.Equal((fish[3], false), (group.Leader, group.PermanentLeader));
    }

    [Fact]
    public void AMergeMovesEveryMemberAndTheLastOneAliveIsLeftWithoutAGroup()
    {
        var ((first, some), (second, others)) = (School(0, 2), School(4, 6, 8));

        LivingEntityGroup.MergeGroups(first, second);
        _peer.RunFrames();
        Assert.Equal([.. some, .. others], first.LivingEntityes);
        Assert.True(second.IsDestroyed);

        // The loop walks the group's own list, so it relies on a member with negative health
        // staying listed until a later update.
        foreach (var doomed in first.LivingEntityes.Skip(1))
            doomed.Health = -1;
        _peer.RunSeconds(0.4f);
        Assert.Null(some[0].Group);
    }

    /// <summary>
    /// Needs at least two places, because a group is founded by a pair; any further fish are added
    /// one by one.
    /// </summary>
    private static (LivingEntityGroup Group, LivingEntity[] Members) School(params float[] places)
    {
        var members = Array.ConvertAll(places, x => Dummies.Place<LivingEntity>(x));
        var group = LivingEntityGroup.CreateGroup(members[0], members[1]);
        Array.ForEach(members[2..], group.AddLivingEntity);
        return (group, members);
    }
}
