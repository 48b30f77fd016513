/*
 * Photographs the skills that pass the name filter, and saves numbered pages of performances and
 * one sheet of icons. Draw uses a single peer and stage for all of them, so Perform must clear
 * away what it spawns before the next skill. Perform takes no pictures itself: it calls shoot
 * twice, and Draw's callback adds each capture to the current page.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Skills;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Skills;

namespace Mirkvale.Gallery;

/// <summary>The skills' icons, and each skill's cast, flight, impact and aura between two sharks.</summary>
internal static class SkillSheets
{
    private const float FrameSeconds = 1f / 60;
    /// <summary>
    /// Two pictures a skill make up to 20 on a page, or five rows of four with two skills in each.
    /// </summary>
    private const int PerSheet = 10;

    private static readonly Vector3 Apart = new(3, 0, 0);

    public static void Draw(Studio studio)
    {
        using var peer = Studio.NewPeer();
        using var scope = peer.Enter();
        var place = SetStage();
        var icons = new ContactSheet(columns: 10);
        var skills = SkillTable.All.Select(data => data.Key).Where(studio.Wants);
        // Pages count from 0 here and from 1 in file names: 23 keys give skills-1 and skills-2
        // with ten each, and skills-3 with three.
        foreach (var (page, keys) in skills.Chunk(PerSheet).Index())
        {
            var sheet = new ContactSheet(columns: 4);
            foreach (var skill in SkillsOf(keys))
            {
                icons.Add(skill.skillKName, studio.Window.Capture(peer, skill.skillIocn!.Texture));
                Perform(skill, place, () => sheet.Add(skill.skillKName, studio.Window.Capture(peer, 480, 230)));
            }

            studio.Save($"skills-{page + 1}", sheet);
        }

        studio.Save("skills-icons", icons);
    }

    /// <summary>
    /// OfType drops the nulls, so a key without a config in the database leaves its page shorter
    /// instead of failing.
    /// </summary>
    private static IEnumerable<SkillConfig> SkillsOf(string[] keys) =>
        keys.Select(SkillTable.Database.GetSkillByKey).OfType<SkillConfig>();

    private static Vector3 SetStage()
    {
        var reef = Seascape.Of("Alpha map");
        reef.Build();
        var place = reef.Flags[1].Centre + new Vector3(0, 4, -6);
        new SceneObject("Camera").Add(new Camera { FieldOfView = 40 }).Transform.Position = place + Vector3.Back * 7;
        // Both sharks look right, so the one at -3 faces the other's back.
        foreach (var side in (int[])[-1, 1])
        {
            var stand = new SceneObject("Stand");
            stand.Transform.SetPose(place + side * Apart, Quaternion.Look(Vector3.Right));
            Species.Named("TigerShark").Body.AttachTo(stand);
        }

        return place;
    }

    private static void Perform(SkillConfig skill, Vector3 place, Action shoot)
    {
        var right = Quaternion.Look(Vector3.Right);
        var cast = skill.beginEffects?.Instantiate(place - Apart, right);
        // A skill may lack a cast effect or a projectile; the calls are then skipped, but both
        // pictures are still taken.
        var projectile = skill.SkillEffects?.Instantiate(place - Apart, right).Require<SkillProjectile>();
        projectile?.canRun = true;
        // 15 frames are a quarter of a second, the moment of the first picture.
        Run(frames: 15);
        shoot();
        projectile?.SceneObject.Destroy();
        // The impact comes from the projectile, so a skill without one shows none. It is placed at
        // the far shark, however far the projectile got.
        var impact = projectile?.impact?.Instantiate(place + Apart, right);
        // Skills with SkillAtHPBar set get a full second before the second picture, the others a
        // sixth of one.
        Run(frames: skill.SkillAtHPBar ? 60 : 10);
        shoot();
        // The cast effect is kept until now, so it can appear in both pictures.
        cast?.Destroy();
        impact?.Destroy();
    }

    private static void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Peer.Current.RunFrame(FrameSeconds);
    }
}
