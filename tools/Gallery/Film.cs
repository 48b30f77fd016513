namespace Mirkvale.Gallery;

/// <summary>A strip of one behaviour, a frame every so often, each labelled with its time, the act and a note.</summary>
internal sealed class Film(LiveMatch match, float every, Func<string>? note = null)
{
    private const int Columns = 5;

    private int _frame;

    public ContactSheet Sheet { get; } = new(Columns);

    /// <summary>Steers for so long, or until something holds.</summary>
    public void Roll(float seconds, string act, Action steer, Func<bool>? until = null)
    {
        var framesPerShot = (int)MathF.Round(every / LiveMatch.FrameSeconds);
        for (var left = seconds; left > 0 && (until is null || !match.Do(until)); left -= LiveMatch.FrameSeconds)
        {
            if (match.Step(steer, capture: _frame++ % framesPerShot == 0) is { } picture)
                Sheet.Add($"{(_frame - 1) * LiveMatch.FrameSeconds:0.0} s, {act}{match.Do(Note)}", picture);
        }
    }

    private string Note() => note is null ? "" : $", {note()}";
}
