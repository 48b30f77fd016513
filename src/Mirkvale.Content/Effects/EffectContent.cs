/*
 * Ties each effect's resource path to the method that dresses its template. Install registers one
 * builder per path with a peer, and other code then requires a template by its constant and
 * instantiates it, so Install has to come first.
 */
namespace Mirkvale.Content.Effects;

/// <summary>The resource paths of the effect templates. Those that happen once destroy themselves afterwards.</summary>
public static class EffectContent
{
    public const string Splash = "Effects/SplashEffect10";
    public const string Plunge = "Effects/Downfal";
    public const string Wound = "Effects/damageExplosionEf";
    public const string MeatBurst = "Effects/meatExplosionEf";
    public const string Love = "Effects/LoveParticle";
    public const string TailBubbles = "Effects/TailEf";
    public const string Slipstream = "Effects/Slipstream";
    public const string Electricity = "Effects/Electricity";
    public const string Silt = "Effects/Silt";
    public const string Motes = "Effects/WaterMotes";
    public const string BubbleVent = "Effects/BubbleVent";
    public const string Current = "Effects/Current";
    public const string Plankton = "Effects/Plankton";
    public const string Wounds = "Effects/Wounds";

    /// <summary>
    /// A new effect needs a row here as well as a constant, or its path is never registered by
    /// Install.
    /// </summary>
    private static readonly (string Path, Action<SceneObject> Dress)[] Templates =
    [
        (Splash, WaterEffects.Splash),
        (Plunge, WaterEffects.Plunge),
        (Wound, CreatureEffects.Wound),
        (MeatBurst, CreatureEffects.MeatBurst),
        (Love, CreatureEffects.Love),
        (TailBubbles, CreatureEffects.TailBubbles),
        (Slipstream, CreatureEffects.Slipstream),
        (Electricity, CreatureEffects.Electricity),
        (Silt, CreatureEffects.Silt),
        (Motes, WaterEffects.Motes),
        (BubbleVent, WaterEffects.BubbleVent),
        (Current, WaterEffects.Current),
        (Plankton, WaterEffects.Plankton),
        (Wounds, WoundMarks.Dress),
    ];

    public static void Install(Peer peer)
    {
        // Path and dress are new variables on each pass, so every stored builder keeps its own
        // pair.
        foreach (var (path, dress) in Templates)
            peer.Resources.Add(path, () => Build(path, dress));
    }

    private static SceneObject Build(string path, Action<SceneObject> dress)
    {
        // Only the last part of the path names the template: "Effects/Silt" becomes "Silt".
        var template = SceneObject.Template(Path.GetFileName(path));
        dress(template);
        return template;
    }
}
