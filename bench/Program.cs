using Mirkvale.Bench;

var groups = new Dictionary<string, Action<Figures>>
{
    ["engine"] = EngineBench.Measure,
    ["server"] = ServerBench.Measure,
    ["client"] = ClientBench.Measure,
    ["soak"] = SoakBench.Measure,
    ["flood"] = FloodBench.Measure,
};

if (args is [ServerMemory.Command, var map])
    return ServerMemory.RunAlone(map);
if (args is [FloodBench.Command])
    return FloodBench.RunServer();

if (args is not [var name] || !groups.TryGetValue(name, out var measure))
{
    Console.Error.WriteLine($"usage: bench {string.Join('|', groups.Keys)}");
    return 2;
}

measure(new Figures(name));
return 0;
