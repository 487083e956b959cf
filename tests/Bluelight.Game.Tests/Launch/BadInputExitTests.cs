/*
 * Starts the game as a separate headless process with one bad argument or script per case, then
 * checks the console line, the absence of a stack trace and the exit code. Each case gets its own
 * temporary folder, which holds the input files and the data folder and is deleted afterwards. Run
 * collects both output streams, and the test searches them together.
 */
using System.Diagnostics;

namespace Bluelight.Game.Tests.Launch;

// The real program, run headless: each bad input is one line on the console, no stack trace, and its exit code.
public sealed class BadInputExitTests : IDisposable
{
    /// <summary>
    /// Arguments refused at the start end with 2, while script lines that cannot be read end with
    /// 1.
    /// </summary>
    const int BadCommandLine = 2;
    const int GameErrors = 1;

    readonly string root = Directory.CreateTempSubdirectory("bluelight-exit-").FullName;

    /// <summary>
    /// The text {root} is a plain placeholder, filled in by the test because the temporary folder
    /// differs for each instance.
    /// </summary>
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "a number that is not one", "--seconds NaN", BadCommandLine, "bluelight: --seconds wants a number of seconds above 0, not NaN" },
        { "a data folder that is a file", "--data-dir {root}/a-file", BadCommandLine, "bluelight: the data folder {root}/a-file is a file" },
        { "a data folder that cannot be written", "--data-dir /sys/kernel", BadCommandLine, "bluelight: the data folder /sys/kernel cannot be written: " },
        { "a missing script", "--script {root}/nowhere.txt", BadCommandLine, "bluelight: there is no script file {root}/nowhere.txt" },
        { "an unknown scene", "--scene Atlantis", BadCommandLine, "bluelight: There is no scene named 'Atlantis'." },
        { "mouse numbers that are words", "--script {root}/mouse.txt", GameErrors, "[error] mouse.txt:1: mouse wants numbers from -100000 to 100000, not abc: 0 mouse move abc 3" },
        { "a line without a time", "--script {root}/time.txt", GameErrors, "[error] time.txt:1: the line does not start with a time in seconds: soon key tap W" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadInputIsOneLineAndItsExitCode(string what, string arguments, int exitCode, string line)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        File.WriteAllText(Path.Combine(root, "mouse.txt"), "0 mouse move abc 3\n");
        File.WriteAllText(Path.Combine(root, "time.txt"), "soon key tap W\n");
        // The whole string is split at spaces after the folder is filled in, so neither the
        // folder's path nor a case's arguments may contain a space.
        var args = $"--headless --frames 3 --data-dir {root}/data {arguments}".Replace("{root}", root).Split(' ');

        var (code, console) = Run(args);

        var lines = console.Split('\n');
        // Matching only the start of a line lets a case leave out text that varies, such as the
        // system's reason after "cannot be written: ".
        Assert.True(lines.Any(l => l.StartsWith(line.Replace("{root}", root), StringComparison.Ordinal)), $"{what}: {console}");
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.Equal(exitCode, code);
    }

    static (int Code, string Console) Run(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The dotnet host needs the path of the game's assembly as its first argument; what
        // follows goes to the game.
        start.ArgumentList.Add(typeof(CommandLine).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var program = Process.Start(start)!;
        // Standard output is read in the background while standard error is read to its end.
        // Reading one after the other could hang, since the program blocks when the pipe nobody
        // reads is full.
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEnd();
        program.WaitForExit();
        return (program.ExitCode, errors + output.Result);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
