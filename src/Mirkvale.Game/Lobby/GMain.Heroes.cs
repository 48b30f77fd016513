/*
 * ListHeroes makes a row with just a name for each hero and puts it on the list of bare rows.
 * OnFrame takes rows from that list as they come into view and has Complete add the icon and the
 * skill buttons, whose clicks open the skill panel through BindShowSkillInfo. The tab handlers
 * switch between the two panels, which decides which rows can come into view.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Game.Lobby;

// The two tabs of heroes.
public sealed partial class GMain
{
    /// <summary>
    /// Bounds the work of one frame: ten bare rows in view are done after four frames.
    /// </summary>
    private const int RowsPerFrame = 3;

    /// <summary>Rows that show only a name so far: the rest needs the hero's model, which takes long to build.</summary>
    private readonly List<(HeroItem Row, HeroConfigEntry Hero)> _bareRows = [];

    public required SceneObject defaultPanel { get; init; }

    public required SceneObject uncommontPanel { get; init; }

    /// <summary>The highlight of the first tab.</summary>
    public required Image seldefault { get; init; }

    public required Image seluncommont { get; init; }

    public required Transform defaultNode { get; init; }

    public required Transform uncommontNode { get; init; }

    /// <summary>The template of a hero's row.</summary>
    public required HeroItem itemObj { get; init; }

    public required SceneObject showSkillInfoUI { get; init; }

    public required Image skillInfoIcon { get; init; }

    public required Label skillInfoText { get; init; }

    public required Label skillNameText { get; init; }

    public void BindShowSkillInfo(SkillConfig? skill)
    {
        if (skill is null)
            return;

        (skillInfoIcon.Sprite, skillNameText.Key, skillInfoText.Key) = (skill.skillIocn, skill.skillName, skill.skillInfo);
        showSkillInfoUI.Active = true;
    }

    public void OnDefaultSel() => ShowTab(first: true);

    public void OnUncommontSel() => ShowTab(first: false);

    // A few rows a frame, and only of those in view, so that a hundred heroes never hold up the screen.
    protected override void OnFrame()
    {
        for (var done = 0; done < RowsPerFrame && heroMain.Active; done++)
        {
            // Searched anew for each row, because the removal below shifts the indices. Rows out
            // of view are passed over and stay on the list until they are scrolled to.
            var next = _bareRows.FindIndex(static bare => IsInView(bare.Row));
            if (next < 0)
                return;

            Complete(_bareRows[next].Row, _bareRows[next].Hero);
            // A row must be completed only once, or its skill buttons would get their click
            // handlers twice.
            _bareRows.RemoveAt(next);
        }
    }

    private static bool IsInView(HeroItem row) =>
        row.IsRunning
        && !Placement.Of(row.SceneObject).ScreenRect.Intersection(new Rect(Vector2.Zero, Display.Current.Size)).IsEmpty;

    private void ShowTab(bool first)
    {
        // Panel and highlight are set from the same value, so exactly one tab is open after each
        // call.
        defaultPanel.Active = seldefault.Enabled = first;
        uncommontPanel.Active = seluncommont.Enabled = !first;
    }

    private void ListHeroes(List<HeroConfigEntry> heroes, Transform list)
    {
        foreach (var hero in heroes)
        {
            // The model is read inside the lambda, so registering the template does not fetch it
            // here; the click handler below puts it off in the same way.
            NetClient.Current.AddTemplate(hero.key, () => hero.heroObj);
            var row = itemObj.Instantiate(list);
            (row.SceneObject.Name, row.heroName.Key) = (hero.key, hero.key);
            row.SelBtn.Clicked += () => BindSelHero(hero.heroObj.Name);
            _bareRows.Add((row, hero));
        }
    }

    private void Complete(HeroItem row, HeroConfigEntry hero)
    {
        (row.heroImage.Sprite, row.heroImage.Enabled) = (hero.icon, hero.icon is not null);
        // Without a LivingEntity there are no skills to read; the row keeps its name and icon, and
        // its skill buttons are left as they are.
        if (hero.heroObj.Get<LivingEntity>() is not { } creature)
            return;

        // Zip stops at the shorter side: with four buttons and three skills, three buttons are set
        // up and the fourth is not touched.
        foreach (var (button, skill) in row.skBtns.Zip(creature.skConfig))
        {
            button.Require<Image>().Sprite = skill.skillIocn;
            button.SceneObject.Active = true;
            button.Clicked += () => BindShowSkillInfo(skill);
        }
    }
}
