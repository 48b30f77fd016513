namespace Mirkvale.Content.Loading;

/// <summary>A data file is wrong.</summary>
public sealed class ContentException(string file, string field, string problem) : Exception($"{file}, {field}: {problem}");
