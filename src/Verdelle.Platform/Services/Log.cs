/*
 * Looks up Engine.Current afresh on each call and forwards the message to that engine's log,
 * keeping no state itself.
 */
namespace Verdelle.Platform.Services;

/// <summary>The running engine's log, for components.</summary>
public static class Log
{
    public static void Info(string message) => Engine.Current.Services.Log.Info(message);
    public static void Warning(string message) => Engine.Current.Services.Log.Warning(message);
    public static void Error(string message) => Engine.Current.Services.Log.Error(message);
}
