/*
 * Bakes a skinned model's clip into a row of plain meshes and plays it by swapping them on one
 * renderer. SetUp runs on the first frame: it checks the model, takes the frames from the peer's
 * cache or bakes them, switches the animated object off and adds the new renderer. OnFrame then
 * turns the play position into a frame index and moves the position on. If SetUp is refused, the
 * renderer stays null and OnFrame does nothing.
 */
using System.Text.RegularExpressions;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>Plays a model's looping clip from rigid meshes that all its copies share, in place of its bones.</summary>
public sealed partial class AutoMeshBake : Component
{
    /// <summary>
    /// The square makes the rate climb steeply: a body moving at 0.5 gives 0.25 * 12 = 3, one at 1
    /// gives 12.
    /// </summary>
    private const float RatePerSquaredSpeed = 12;

    private Mesh[] _bakedAnimation = [];
    private MeshRenderer? _newRenderer;
    private Rigidbody? _body;
    private float _clipLenght;
    /// <summary>
    /// No frame has the index -1, so the first OnFrame after setup assigns a mesh.
    /// </summary>
    private int _lastFrame = -1;

    public int FrameCount { get; set; } = 10;

    public string AnimationName { get; set; } = "Animation";

    /// <summary>The play position, 0 to 1.</summary>
    public float currentAnimationDelta { get; set; }

    public float speed { get; set; } = 1;

    public bool MultiplySpeedByVelocity { get; set; }

    /// <summary>The peer's baked clips, by the mesh that they were made from.</summary>
    private static Dictionary<Mesh, Mesh[]> _dictionary => Peer.Current.State<BakedClips>().ByMesh;

    protected override void OnFirstFrame()
    {
        if (SetUp() is { } obstacle)
            Log.Warning(obstacle);
        Transform.Parent?.LocalScale *= Rng.Real(0.8f, 1.2f);
    }

    protected override void OnFrame()
    {
        if (_newRenderer is null)
            return;

        // Until a body is found, speed keeps its present value and the parents are searched again
        // each frame. A body that has been destroyed starts the search anew.
        if (MultiplySpeedByVelocity && _body.Exists())
            speed = _body.Velocity.LengthSquared() * RatePerSquaredSpeed;
        else if (MultiplySpeedByVelocity)
            _body = GetInParents<Rigidbody>();

        // With 10 frames a position of 0.37 shows frame 3. The clamp is needed because the
        // position can be set from outside, and 1 would otherwise index past the end.
        var frame = Math.Clamp((int)(currentAnimationDelta * FrameCount), 0, _bakedAnimation.Length - 1);
        if (frame != _lastFrame)
            (_newRenderer.Mesh, _lastFrame) = (_bakedAnimation[frame], frame);
        // Dividing by the clip's length makes a speed of 1 play it through once in its own time.
        currentAnimationDelta = Scalar.Repeat(currentAnimationDelta + speed * Time.Delta / _clipLenght, 1);
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>
    /// "Body2" gives 2 and "Body" gives 0, as does a number too large for an int.
    /// </summary>
    private static int LevelOf(string mesh) =>
        mesh is [.., >= '0' and <= '9'] && int.TryParse(Digits().Match(mesh).ValueSpan, out var level) ? level : 0;

    /// <summary>Returns what stood in the way, if anything did; the model is then left as it was.</summary>
    private string? SetUp()
    {
        if (GetInChildren<SkinnedMeshRenderer>() is not { Mesh: { } mesh } skin)
            return $"{SceneObject.Name} has no skinned mesh to bake.";
        if (GetInChildren<AnimationPlayer>() is not { } animation || animation[AnimationName] is not { } clip)
            return $"Unable to get clip '{AnimationName}'";
        // Bake divides by FrameCount - 1, so a single frame would divide by zero.
        if (FrameCount < 2)
            return $"{mesh} cannot be baked into fewer than two frames.";

        // A model outside any detail group is accepted, with no level to update; inside a group,
        // its level must exist.
        var group = GetInParents<DetailGroup>();
        var level = group?.Levels.ElementAtOrDefault(LevelOf(mesh.Name));
        if (group is not null && level is null)
            return $"{group} has no level of detail for {mesh}.";

        if (!_dictionary.TryGetValue(mesh, out var frames))
            frames = _dictionary[mesh] = Bake(skin, animation, clip);
        (_bakedAnimation, _clipLenght) = (frames, clip.Length);
        // This has to follow the baking, which samples the animation to pose the skin.
        animation.SceneObject.Active = false;
        _newRenderer = SceneObject.AddChild($"FrameRenderer - {mesh.Name} - {AnimationName}")
            .Add(new MeshRenderer { Mesh = frames[0], SharedMaterial = skin.SharedMaterial, CastsShadows = false });
        if (level is not null)
        {
            // The group's level must list the new renderer in place of those it held before.
            level.Renderers = [_newRenderer];
            _newRenderer.SceneObject.Add(new ActivateComponentOnVisible { Component = this });
        }

        return null;
    }

    private Mesh[] Bake(SkinnedMeshRenderer skin, AnimationPlayer animation, AnimationState clip)
    {
        animation.Stop();
        animation.Play(AnimationName);
        var frames = new Mesh[FrameCount];
        for (var i = 0; i < FrameCount; i++)
        {
            // The frames span the clip from end to end: with 10 of them, frame 0 is at time 0 and
            // frame 9 at the full length.
            clip.Time = clip.Length * i / (FrameCount - 1);
            animation.Sample();
            frames[i] = new Mesh($"BakedFrame{i}", skin.Bake());
        }

        return frames;
    }

    private sealed class BakedClips
    {
        public Dictionary<Mesh, Mesh[]> ByMesh { get; } = [];
    }
}
