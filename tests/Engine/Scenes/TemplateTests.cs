/*
 * Checks how Instantiate copies a tree of objects, and how transforms keep, pass on and draw their
 * poses. Part holds the kinds of members that a copy has to treat differently: a value, links, a
 * list and an event. Layer starts a second copy from within the first. Links are compared by
 * reference, since a copy that still pointed at its template would hold equal values.
 */
namespace Mirkvale.Tests.Engine.Scenes;

public sealed class TemplateTests
{
    [Fact]
    public void ACopyPointsIntoItselfAndSharesWhatLiesOutside()
    {
        using var game = new TestPeer();
        var outsider = new SceneObject("outsider");
        var template = SceneObject.Template("fish");
        var fin = template.AddChild("fin", Vector3.Right).Add<Part>();
        var original = template.Add(new Part { Size = 3, Partner = fin, Other = outsider, Bones = { fin.Transform } });
        // The handler's target lies inside the template, so the copy's event must call the copied
        // fin instead.
        original.Poked += fin.Poke;
        game.RunFrames();

        // The pose is in place before the created step runs, which CreatedAt records; a copy moved
        // only afterwards would have noted another position.
        var copy = original.Instantiate(Vector3.Up, Quaternion.Identity);
        copy.Raise();

        var copiedFin = copy.Transform.Find("fin")!;
        Assert.Equal((3, Vector3.Up), (copy.Size, copy.CreatedAt));
        Assert.Same(copiedFin, copy.Partner!.Transform);
        Assert.Same(copiedFin, Assert.Single(copy.Bones));
        Assert.Same(outsider, copy.Other);
        Assert.Equal((1, 0), (copy.Partner.Pokes, fin.Pokes));
        // A copy that shared the list would have added its own fin here.
        Assert.Same(fin.Transform, Assert.Single(original.Bones));
        // A frame has run, yet the template's parts were never created. They are also left out of
        // the count below, which finds just the copy and its fin.
        Assert.Null(original.CreatedAt);
        Assert.Equal(2, Scene.All<Part>(includeInactive: true).Count);
    }

    [Fact]
    public void ACopyMadeWhileAnotherIsUnderWayKeepsItsOwnPairsAndTheNextCopyStartsAfresh()
    {
        using var game = new TestPeer();
        var inner = SceneObject.Template("egg");
        var innerPart = inner.AddChild("yolk").Add<Part>();
        inner.Add(new Part { Partner = innerPart });
        var template = SceneObject.Template("hen");
        var fin = template.AddChild("fin").Add<Part>();
        template.Add(new Layer { Partner = fin, Inner = inner });

        // ToList makes both copies here, one after the other, so that pairs left over from the
        // first would show in the second.
        var copies = Enumerable.Range(0, 2).Select(_ => template.Instantiate().Require<Layer>()).ToList();

        foreach (var copy in copies)
        {
            Assert.Same(copy.Transform.Find("fin")!.SceneObject.Get<Part>(), copy.Partner);
            var laid = copy.Laid!.Require<Part>();
            Assert.Same(laid.Transform.Find("yolk")!.SceneObject.Get<Part>(), laid.Partner);
        }

        Assert.NotSame(copies[0].Partner, copies[1].Partner);
        // Each round adds three parts: the fin, the egg's own part and its yolk. The Layer is no
        // Part and does not count.
        Assert.Equal(2 * 3, Scene.All<Part>(includeInactive: true).Count);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowLaterMoves()
    {
        using var game = new TestPeer();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        // The child's offset from the parent is (4, 0, 0). Undoing the quarter turn gives (0, 0,
        // 4), and halving for the scale gives the local (0, 0, 2).
        parent.SetLocalPose(Vector3.Up, Quaternion.Euler(0, 90, 0), new Vector3(2));
        child.Position = new Vector3(4, 1, 0);

        child.SetParent(parent);
        Near.Equal(new Vector3(0, 0, 2), child.LocalPosition);
        Near.Equal(Vector3.One, child.WorldScale);

        // Without the turn, the local (0, 0, 2) doubles to (0, 0, 4) and is added to the parent's
        // (0, 1, 0).
        parent.Rotation = Quaternion.Identity;
        Near.Equal(new Vector3(0, 1, 4), child.Position);
        // The child now hangs below the parent, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void AMovingObjectIsDrawnBetweenItsLastTwoPosesAndAWrittenTurnShowsAtOnce()
    {
        using var game = new TestPeer();
        var body = new SceneObject("body").Transform;
        var nose = body.SceneObject.AddChild("nose", Vector3.Forward).Transform;
        // Four frames of 1/60 s make one physics step of 0.05 s and a third of the next, so a
        // moving body is drawn a third of the way to its new pose.
        game.RunFrames(4);
        body.Position = new Vector3(0, 0, 3);
        body.SetStepMotion(body.Position, Quaternion.Identity);

        body.Rotation = Quaternion.Euler(0, 90, 0);

        // The body is drawn at z = 1, a third of the way from 0 to 3. The quarter turn is not
        // blended but shows in full, which puts the nose one unit along x.
        Near.Equal(new Vector3(1, 0, 1), nose.DrawnPosition);
    }

    /// <summary>Lays a copy of another template from its own copying step.</summary>
    private sealed class Layer : Component
    {
        public Part? Partner { get; set; }

        public SceneObject? Inner { get; set; }

        /// <summary>
        /// The attribute has to name the field, because an auto-property keeps its value in a
        /// hidden one.
        /// </summary>
        [field: NotCopied]
        public SceneObject? Laid { get; private set; }

        /// <summary>
        /// Inner lies outside the copied tree, so the copy still refers to the same template and
        /// can instantiate it. Without an Inner, Laid stays null.
        /// </summary>
        protected override void OnCopied(Component original) => Laid = Inner?.Instantiate();
    }

    private sealed class Part : Component
    {
        public event Action? Poked;

        public int Size { get; init; }

        public Part? Partner { get; set; }

        public SceneObject? Other { get; set; }

        public List<Transform> Bones { get; } = [];

        /// <summary>
        /// Null tells a part that was never created from one created at the origin.
        /// </summary>
        public Vector3? CreatedAt { get; private set; }

        public int Pokes { get; private set; }

        public void Poke() => Pokes++;

        public void Raise() => Poked?.Invoke();

        protected override void OnCreated() => CreatedAt = Transform.Position;
    }
}
