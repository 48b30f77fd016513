namespace Mirkvale.Bench;

/// <summary>Prints a group's measurements as <c>group.name: value</c> lines.</summary>
internal sealed class Figures(string group)
{
    public void Report(string name, double value) => Console.WriteLine($"{group}.{name}: {value:0.###}");
}
