namespace Verdelle.Desktop.Hosting;

/// <summary>Why a run cannot start or go on, in one line for the player; the command exits with <see cref="ExitCode.Failure"/>.</summary>
public sealed class HostFailure(string message) : Exception(message);
