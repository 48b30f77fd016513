/*
 * Registers builders for the moves in the resource library, under keys made from their types. A
 * template holds an animation player, the action itself and, for strikes given teeth, two inactive
 * quads with the upper and lower halves of the hint. The shared clip moves those quads by name, so
 * its track names and the children's names must agree.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using ActionType = Mirkvale.Game.Actions.ThingAction.Type;

namespace Mirkvale.Content.Actions;

/// <summary>The template of every attack and eating move, filed as "Actions/" and its type.</summary>
public static class ActionTemplates
{
    public const string Folder = "Actions";

    /// <summary>The hint stands clear of the snout, where a camera behind the creature can see it.</summary>
    private const float HintAhead = 1.1f;

    /// <summary>
    /// How far each half stands from the middle, by phase: at 0.5 they are 0.95 each way, so 1.9
    /// apart, and by 0.62 they have snapped to 0.1 apart.
    /// </summary>
    private static readonly Curve Gape = new((0, 0.25f), (0.5f, 0.95f), (0.62f, 0.05f), (1, 0.15f));

    private static readonly AnimationClip Timeline = new(
        "Action",
        1,
        WrapMode.Hold,
        new BoneTrack("Up", phase => new(Shift: Vector3.Up * Gape.Evaluate(phase))),
        new BoneTrack("Down", phase => new(Shift: Vector3.Down * Gape.Evaluate(phase))));

    private static readonly Mesh HintQuad = Quad(width: 2.4f, height: 1.2f);

    internal static void Install(ResourceLibrary resources)
    {
        Add<Bite>(ActionType.Bite, TeethSprites.Bite);
        Add<Bite>(ActionType.FlatMouth, TeethSprites.FlatMouth);
        Add<Bite>(ActionType.Beak, TeethSprites.Beak);
        Add<Bite>(ActionType.Claw, TeethSprites.Beak);
        Add<Punch>(ActionType.Punch, TeethSprites.FlatMouth);
        Add<Swing>(ActionType.Swing);
        Add<TentacleGrab>(ActionType.TentacleGrab);
        Add<Eat>(ActionType.Eat);
        Add<Drink>(ActionType.Drink);

        void Add<T>(ActionType type, TeethSprites? teeth = null) where T : ThingAction, new() =>
            resources.Add($"{Folder}/{type}", () => Build(new T { _Type = type }, teeth));
    }

    private static SceneObject Build(ThingAction action, TeethSprites? teeth)
    {
        var template = SceneObject.Template(action._Type.ToString());
        template.Add(new AnimationPlayer { Clips = [Timeline] });
        template.Add(action);
        // Moves installed without teeth, such as Swing, get no hint, and their renderers are not
        // set here.
        if (action is StrikingAction strike && teeth is not null)
            (strike.TopTeeth, strike.BottomTeeth) = (AddHint(template, "Up", teeth.Top), AddHint(template, "Down", teeth.Bottom));
        return template;
    }

    private static MeshRenderer AddHint(SceneObject action, string name, Sprite sprite)
    {
        var hint = action.AddChild(name, Vector3.Forward * HintAhead);
        hint.Active = false;
        // Each half needs its own material, as the textures differ. It starts with a clear colour,
        // so activating the object alone does not make the hint visible.
        var material = new Material(name, Shaders.Unlit)
        {
            MainTexture = sprite.Texture,
            Colour = Colour.Clear,
            Blending = Blending.Alpha,
            TwoSided = true,
        };
        return hint.Add(new MeshRenderer { Mesh = HintQuad, SharedMaterial = material, CastsShadows = false });
    }

    private static Mesh Quad(float width, float height)
    {
        var quad = new MeshBuilder();
        // Centred on the origin with v = 0 at the top: for a height of 1.2, y runs from 0.6 down
        // to -0.6.
        quad.Surface(1, 1, (u, v) => new Vertex(new((u - 0.5f) * width, (0.5f - v) * height, 0), Colour.White, new(u, v)));
        return new Mesh("Teeth", quad.Build());
    }
}
