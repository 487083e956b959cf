/*
 * Runs the game from start to exit code: options, data folder, folder lock, log file, input
 * script, preferences and backend are made ready in that order, then the host runs the game. A
 * problem that stops the start prints one message and returns 2, while a missing log file or
 * unreadable preferences only cost a warning. The top-level using declarations are released in
 * reverse order on return, after the host's own block has ended, so the host can still log while
 * it shuts down.
 */
using System.Runtime.InteropServices;
using Bluelight;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Game;
using Bluelight.Kits.Ads;

const int ExitOk = 0;
const int ExitGameErrors = 1;
const int ExitUsage = 2;
const string LogFileName = "bluelight.log";
const string PreferencesFileName = "prefs.json";

var options = CommandLine.Parse(args, out var problem);
if (problem is not null)
{
    Console.Error.WriteLine($"bluelight: {problem}");
    Console.Error.WriteLine(CommandLine.Usage);
    return ExitUsage;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitOk;
}

var dataFolder = DataFolder.Resolve(options.DataDir);
// Prepare returns the text of a problem, or null when the folder can be used.
if (DataFolder.Prepare(dataFolder) is { } folderProblem)
{
    Console.Error.WriteLine($"bluelight: {folderProblem}");
    return ExitUsage;
}
// Log lines go to standard error, which keeps them out of the report's JSON on standard output.
using var consoleLog = new TextWriterLogSink(Console.Error);
Log.AddSink(consoleLog);
// Taken before the log is opened, so a refused second game leaves the running one's log alone.
using var folderLock = DataFolderLock.TryAcquire(dataFolder);
if (folderLock is null)
{
    Console.Error.WriteLine($"bluelight: another Bluelight is already running on the data folder {dataFolder}; close it first");
    return ExitUsage;
}
// Declared after the lock and so disposed before it: the log file is closed while the folder is
// still held. A using declaration accepts the null that stands for no file.
using var fileLog = OpenLogFile(Path.Combine(dataFolder, LogFileName));
if (fileLog is not null)
    Log.AddSink(fileLog);
InputScript? script = null;
if (options.Script is not null)
{
    if (!File.Exists(options.Script))
    {
        Console.Error.WriteLine($"bluelight: there is no script file {options.Script}");
        return ExitUsage;
    }
    // Still needed after the Exists check, because a file that exists may be locked or forbidden
    // to this user.
    try
    {
        script = InputScript.Load(options.Script);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"bluelight: the script {options.Script} cannot be read: {e.Message}");
        return ExitUsage;
    }
}

var preferencesPath = Path.Combine(dataFolder, PreferencesFileName);
IPreferenceStore preferences;
try
{
    preferences = new FilePreferenceStore(preferencesPath);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"bluelight: warning: {preferencesPath} cannot be read ({e.Message}); playing without saving");
    preferences = new MemoryPreferenceStore();
}

IHostBackend backend;
try
{
    // The headless backend gets only the size, so --fullscreen and --fps have no effect there.
    backend = options.Headless
        ? new HeadlessBackend(new System.Numerics.Vector2(options.WindowWidth, options.WindowHeight))
        : new DesktopBackend(options.WindowWidth, options.WindowHeight, options.Fullscreen, options.Fps);
}
catch (DisplayUnavailableException e)
{
    Console.Error.WriteLine($"bluelight: {e.Message}");
    return ExitUsage;
}

var escaped = false;
using (var host = new GameHost(preferences, dataFolder, backend) { Script = script })
{
    // Closing from the terminal saves like closing the window does.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; host.Runtime.RequestQuit(); });
    // Cancel suppresses the default ending of the process, so the run can finish and the host be
    // disposed.
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; host.Runtime.RequestQuit(); });
    // Seeded before Start, so that random draws made while the game is set up follow the seed too.
    if (options.Seed.HasValue)
        GameRandom.Seed(options.Seed.Value);
    if (options.Headless)
    {
        RunMode.Repeatable(host.Runtime);
        HouseAdScreen.ClosesWhenDone = true;
    }
    else
        RunMode.Window(host.Runtime);
    try
    {
        // An ArgumentException from here counts as a usage mistake and returns 2; the same
        // exception out of Run below is logged and returns 1.
        BluelightGame.Start(host.Runtime, options.Scene);
    }
    catch (ArgumentException e)
    {
        Console.Error.WriteLine($"bluelight: {e.Message}");
        return ExitUsage;
    }
    try
    {
        // Parse lets at most one of these two limits through.
        host.Run(options.Frames, options.Seconds);
        if (options.Screenshot is not null)
        {
            // Run is over by now, so one more step follows the request to give it a frame. A
            // relative path is resolved against the current directory.
            host.RequestScreenshot(Path.GetFullPath(options.Screenshot));
            host.Step();
        }
    }
    catch (Exception e)
    {
        // The exception is noted rather than rethrown, so a report that was asked for is still
        // printed before the exit code is chosen.
        escaped = true;
        Log.Error($"The game stopped on an error: {e}");
    }
    if (options.Report)
    {
        var (position, mode) = BluelightGame.PlayerState();
        var (vehicles, walkers) = BluelightGame.TrafficState();
        Console.WriteLine((host.Report(position, mode, BluelightGame.MissionName()) with
        {
            TrafficActive = vehicles,
            PedestriansActive = walkers,
            WantedLevel = BluelightGame.WantedLevel(),
        }).ToJson());
    }
    // A run that reached its end still returns 1 if the host counted errors on the way.
    if (escaped || host.ErrorCount > 0)
        return ExitGameErrors;
}
return ExitOk;

// The game is playable without its log file (a folder in its place, a full or read-only disk): it says so once.
static TextWriterLogSink? OpenLogFile(string path)
{
    try
    {
        return TextWriterLogSink.OpenFile(path);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"bluelight: warning: no log file, {path} cannot be written: {e.Message}");
        return null;
    }
}
