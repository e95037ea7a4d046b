using Skerries.Engine;
using EngineLog = Skerries.Engine.Log;

namespace Corvel;

/// <summary>Log calls with coloured prefixes, on the entry's context object. They are switched off: nothing is written.</summary>
public static class KLogExtensions
{
    public static void Log(this EngineObject myObj, params object[] msg) => DoLog(EngineLog.Info, "", myObj, msg);
    public static void LogError(this EngineObject myObj, params object[] msg) => DoLog(EngineLog.Error, "☻".ColorStr("red"), myObj, msg);
    public static void LogWarning(this EngineObject myObj, params object[] msg) => DoLog(EngineLog.Warning, "⚠️".ColorStr("yellow"), myObj, msg);
    public static void LogSuccess(this EngineObject myObj, params object[] msg) => DoLog(EngineLog.Info, "☻".ColorStr("green"), myObj, msg);

    // The common body is deliberately empty: these calls stay in place while writing nothing.
    static void DoLog(Action<string, EngineObject?> LogFunction, string prefix, EngineObject myObj, object[] msg) { }
}
