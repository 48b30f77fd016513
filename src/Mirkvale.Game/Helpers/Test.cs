namespace Mirkvale.Game.Helpers;

/// <summary>A debugging aid: shows in the log that a step runs on after it has destroyed its object.</summary>
public sealed class Test : Component
{
    private const int LastCount = 1000;

    public int a { get; set; }

    protected override void OnFirstFrame()
    {
        Log.Info("11111");
        SceneObject.Destroy();
        do
            Log.Info($"{++a}");
        while (a <= LastCount);
    }
}
