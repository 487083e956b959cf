using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>Sends raylib's warnings and errors to our log instead of stdout.</summary>
internal static unsafe class RaylibLog
{
    const string Prefix = "raylib: ";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may unwind into native code: a fault here would take the process down.
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level == (int)TraceLogLevel.Warning)
                Log.Warning(Prefix + message);
            else
                Log.Error(Prefix + message);
        }
        catch (Exception)
        {
        }
    }
}
