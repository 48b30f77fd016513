using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.FrontEnd;

/// <summary>The creature picker's panel: its lists, and the model, price, stats and skills of one creature.</summary>
public sealed partial class InfoUiLib : Component
{
    public required Transform listNode { get; init; }

    /// <summary>The template of an item of the list.</summary>
    public required FishIconFlag FishIconObj { get; init; }

    public required Transform SkinNode { get; init; }

    public required FishIconFlag SkinIconObj { get; init; }

    /// <summary>Holds the model, in the world, fitted into a ball one unit across.</summary>
    public required Transform ModelNode { get; init; }

    public required Label NameText { get; init; }

    public required Label skillTitle { get; init; }

    public required Label skillInfo { get; init; }

    /// <summary>One for each slot, on its button. A slot without a skill is hidden.</summary>
    public List<Image> skillIcons { get; init; } = [];

    public List<string> SkillTitles { get; private set; } = [];

    public List<string> SkillInfos { get; private set; } = [];

    public void Describe(LivingEntity creature)
    {
        ShowPrice(creature);
        ShowStats(creature);
        SkillTitles = creature.skConfig.ConvertAll(skill => skill.skillName);
        SkillInfos = creature.skConfig.ConvertAll(skill => skill.skillInfo);
        foreach (var (slot, icon) in skillIcons.Index())
        {
            icon.Sprite = creature.skConfig.ElementAtOrDefault(slot)?.skillIocn;
            icon.SceneObject.Active = slot < creature.skConfig.Count;
        }

        ShowSkill(0);
    }

    /// <summary>Puts a copy of a template's model in the place of the last one.</summary>
    public void ShowModel(LivingEntity creature)
    {
        NameText.Key = creature.SceneObject.Name;
        foreach (var old in ModelNode.Children)
            old.SceneObject.Active = false;
        ModelNode.SceneObject.DestroyChildren();

        var model = creature.Transform.Children[0].SceneObject.Instantiate(ModelNode, KeepOnlyLooks);
        if (model.GetInChildren<SkinnedMeshRenderer>() is not { Mesh.Bounds: var bounds } skin)
            return;

        var scale = 1 / bounds.Size.Length();
        model.Transform.SetLocalPose(-bounds.Center * scale, Quaternion.Identity, new Vector3(scale));
        if (creature is Dolphin)
            skin.StartRoutine(Dolphin.ChangeMyRace(skin));
    }

    public void OnChickSkillBtn(Button button)
    {
        if (button.SceneObject.Name is "SkillBtn1" or "SkillBtn2" or "SkillBtn3")
            ShowSkill(button.SceneObject.Name[^1] - '1');
    }

    /// <summary>The other components of a model need the creature that it was taken from.</summary>
    private static void KeepOnlyLooks(SceneObject model)
    {
        foreach (var part in model.GetAllInChildren<Component>(includeInactive: true))
        {
            if (part is not (Renderer or AnimationPlayer))
                part.SceneObject.RemoveDormant(part);
        }
    }

    private void ShowSkill(int slot) =>
        (skillTitle.Key, skillInfo.Key) =
            (SkillTitles.ElementAtOrDefault(slot) ?? "", SkillInfos.ElementAtOrDefault(slot) ?? "");
}
