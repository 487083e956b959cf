namespace Bluelight.Kits.Vehicles;

/// <summary>A tuning file that does not read: its name and what is wrong.</summary>
public sealed class TuningFileException(string fileName, string problem) : Exception($"Tuning {fileName} {problem}");
