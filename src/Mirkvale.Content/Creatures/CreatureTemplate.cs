/*
 * Turns a species and its stats into a template object that holds its body, physics, rules, senses
 * and extras. Build makes the root and attaches the model in the constructor, and Assemble then
 * adds the rest to that same root. The order matters: the standard parts come first, then
 * attachments, then extra components, and only then the settings from the data file. Names and
 * settings from that file go through the binder together with their JSON path, such as
 * $.components[0].class.
 */
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Loading;
using Mirkvale.Content.Skills;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Match;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Content.Creatures;

/// <summary>Builds a species' template: what every creature needs first, then what its data file adds.</summary>
internal sealed class CreatureTemplate
{
    /// <summary>Far enough for an AI player to notice a foe across a flag's clearing.</summary>
    private const float SightRange = 14;

    /// <summary>Mouths are more generous than they look, so that a bite that seems to land does.</summary>
    private const float SmallestBite = 0.34f;

    /// <summary>Equal to full health, so that a gulp draws food in rather than flinging it.</summary>
    private const float HealthStat = 100;

    private readonly SpeciesData _data;
    private readonly string _file;
    private readonly SceneObject _root;
    private readonly ComponentBinder _binder;
    private readonly BodyModel _model;

    /// <summary>
    /// The root must exist before the binder and the model, which both work on it.
    /// </summary>
    private CreatureTemplate(Species species)
    {
        (_data, _file) = (species.Data, species.File);
        _root = SceneObject.Template(species.Name);
        _root.Layer = Layers.Creatures;
        _binder = new ComponentBinder(species.File, _root);
        _model = species.Body.AttachTo(_root);
    }

    private Landmarks Landmarks => _model.Body.Landmarks;

    public static SceneObject Build(Species species, Stats stats) => new CreatureTemplate(species).Assemble(stats);

    private static CapsuleCollider ColliderOf(BodyCapsule capsule) => new()
    {
        Center = capsule.Center,
        Radius = capsule.Radius,
        Height = capsule.Height,
        Direction = capsule.Direction,
    };

    /// <summary>In whole advert rewards of 5 coins: nothing for the small fry, and more for size and bite.</summary>
    private static int PriceOf(Stats stats) => 5 * (int)(stats.Size * stats.Damage / 8);

    private SceneObject Assemble(Stats stats)
    {
        // The capsules and the mouth's radius are copied below without the size, which is given
        // here once for the whole object.
        _root.Transform.LocalScale = new Vector3(stats.Size);
        _root.Add<NetObject>();
        _root.Add<NetTransform>();
        _root.Add<BufferedTransformSync>();
        _root.Add<NetworkRoomPlayer>();
        var body = AddPhysics(stats);
        var creature = AddRules(stats);
        AddSenses(creature);
        // This is added before the extras, so that a data file which lists a Jaw on the same
        // object sets up this one. A body without a jaw gets none.
        _model.Jaw?.SceneObject.Add(new Jaw { OpenRotation = Landmarks.JawOpenRotation });

        // Attachments come before components, so that a component can be put on one of them.
        foreach (var (index, attachment) in _data.Attachments.Index())
            Attach(attachment, $"$.attachments[{index}]");

        // Every component exists before any is set up, so that they can name each other in any order.
        var extras = _data.Components.Select((extra, index) => AddExtra(extra, $"$.components[{index}]")).ToList();
        // The list keeps the file's order, so the same index finds the settings that belong to
        // each component.
        foreach (var (index, extra) in extras.Index())
            _binder.Apply(extra, _data.Components[index].Settings, $"$.components[{index}].settings");
        // The body and the creature get their settings last, so that the file has the final word
        // over values worked out from the stats.
        _binder.Apply(body, _data.Physics, "$.physics");
        _binder.Apply(creature, _data.Settings, "$.settings");
        return _root;
    }

    private Rigidbody AddPhysics(Stats stats)
    {
        // Mass grows with the square of the size and starts from 1: a size of 2 gives 5.
        var body = _root.Add(new Rigidbody { Mass = stats.Size * stats.Size + 1, Drag = 1, AngularDrag = 1 });
        // The first capsule alone stands for the creature on its own layer, so a body needs at
        // least one. The full set, the first included, goes on the HitShapes layer.
        _root.Add(ColliderOf(Landmarks.Capsules[0]));
        var hitShapes = _root.AddChild("HitShapes");
        hitShapes.Layer = Layers.HitShapes;
        foreach (var capsule in Landmarks.Capsules)
            hitShapes.Add(ColliderOf(capsule));
        return body;
    }

    private LivingEntity AddRules(Stats stats)
    {
        var creature = _root.Add(_binder.Create<LivingEntity>(_data.Class, "$.class"));
        (creature.MinSize, creature.mSpd, creature.SprintBoost) = (stats.Size, stats.Speed, stats.Sprint);
        (creature.DamageStat, creature.DefenseStat) = (stats.Damage, stats.Defense);
        (creature.AttackSpeed, creature.HealthStat) = (stats.AttackSpeed, HealthStat);
        (creature.GroupRange, creature._isPlayable) = (SightRange, _data.Hero);
        // The price drops fractions: size 2 and damage 20 make 5 rewards, or 25 coins, while size
        // 1 and damage 7 stay below one reward and cost nothing.
        creature.Cost = PriceOf(stats);
        creature.skConfig = SkillTable.Named(_data.Skills, _file);
        // Turning speed and side fins exist on FishCtr, so for a creature of another class the
        // turn stat is not used here.
        if (creature is FishCtr fish)
            (fish.RotationSpeed, fish._sideFins) = (stats.Turn, [.. _model.SideFins]);
        return creature;
    }

    private void AddSenses(LivingEntity creature)
    {
        var mouth = _root.AddChild("Eater", Landmarks.Mouth);
        // A mouth radius of 0.2 is raised to 0.34, while one of 0.5 stays as it is.
        mouth.Add(new SphereCollider { Radius = MathF.Max(Landmarks.MouthRadius, SmallestBite), IsTrigger = true });
        mouth.Add(new Eater { Main = creature });
        _root.AddChild("View").Add(new ViewRadius { Enabled = false });
        _root.AddChild("Voice").Add(new AudioSource { SpatialBlend = 1, Output = SoundContent.World });

        var wake = Resources.Require<SceneObject>("Effects/TailEf").Instantiate(_root.Transform);
        // Under a name of its own, or a ragdoll would take it for a bone of the tail.
        wake.Name = "Wake";
        // The mesh's lowest z is its rear end, so the wake starts four fifths of the way back from
        // the origin, and the sprint trail below at three fifths.
        wake.Transform.LocalPosition = new Vector3(0, 0, _model.Body.Mesh.Bounds.Min.Z * 0.8f);
        creature.TailEf = wake.Require<ParticleSystem>();
        SprintTrail.AddTo(creature, _root.Transform, _model.Body.Mesh.Bounds.Min.Z * 0.6f);
    }

    private void Attach(Attachment attachment, string field)
    {
        var carrier = _binder.ObjectNamed(attachment.On, $"{field}.on");
        // Without a template the attachment is an empty object, a named place for components to
        // sit on.
        var child = attachment.Template is null
            ? carrier.AddChild(attachment.Name)
            : _binder.Resource<SceneObject>(attachment.Template, $"{field}.template").Instantiate(carrier.Transform);
        child.Name = attachment.Name;
        child.Transform.SetLocalPose(attachment.At, Quaternion.Euler(attachment.Turn), new Vector3(attachment.Scale));
    }

    private Component AddExtra(ExtraComponent extra, string field)
    {
        var carrier = _binder.ObjectNamed(extra.On, $"{field}.on");
        // A component of exactly this class that is already on the carrier is used again, so the
        // file can adjust a standard part without adding a second. Two entries of one class on one
        // object therefore share a component, and their settings are applied in turn.
        var component = carrier.GetAll<Component>().Find(existing => existing.GetType().Name == extra.Class)
            ?? carrier.Add(_binder.Create<Component>(extra.Class, $"{field}.class"));
        // Fitting happens before the settings are applied, so the file can still change what is
        // set here. A chain takes the carrier first and then what hangs below it, attachments
        // included.
        if (component is AutoTailSwim tail)
            TailFitting.Fit(tail, _model);
        else if (component is FabrikChain chain)
            chain.Bones = [.. carrier.SelfAndDescendants().Select(bone => bone.Transform)];
        return component;
    }
}
