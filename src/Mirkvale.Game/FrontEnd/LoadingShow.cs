/*
 * Steps the label's text key through a fixed table of timed stages in one routine, begun on the
 * first frame if the object has a label.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

/// <summary>Takes the label on its object through the loading texts.</summary>
public sealed class LoadingShow : Component
{
    private static readonly (string Key, float Seconds)[] Stages =
        [("loading_1", 2), ("loading_2", 3), ("loading_3", 3)];

    protected override void OnFirstFrame()
    {
        if (Get<Label>() is { } label)
            StartRoutine(Show(label));
    }

    private static IEnumerator<Wait> Show(Label label)
    {
        foreach (var (key, seconds) in Stages)
        {
            label.Key = key;
            yield return Wait.Seconds(seconds);
        }

        // Reached after 2 + 3 + 3 = 8 seconds; this key then stays.
        label.Key = "loading_end";
    }
}
