using System.Text.Json;
using Raylib_cs;
using Verdelle.Desktop.Audio;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Input;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// A game started as <c>verdelle</c> starts it, on the player's services with a wall clock that moves with game
/// time, driven one command at a time. Game time advances only in fixed frames of 1/60 s; with a window every
/// frame is drawn as well.
/// </summary>
public sealed class ScriptSession : IDisposable
{
    public const string Ok = "ok";
    public const string ErrorPrefix = "error: ";
    public const string IgnoredPrefix = "ignored: ";

    private readonly GameHost host;
    private readonly GameTimeWallClock clock;
    private readonly PointerRouter pointer;
    private readonly RecordingSoundService sounds;
    private ScriptWindow? window;
    private RaylibSoundService? audio;

    private ScriptSession(GameHost host, ScriptWindow? window, RecordingSoundService sounds, RaylibSoundService? audio)
    {
        this.host = host;
        this.window = window;
        this.sounds = sounds;
        this.audio = audio;
        clock = host.GameTimeClock!;
        pointer = new PointerRouter(host.Engine.Scene);
    }

    /// <summary>The engine the scripted game runs on.</summary>
    public Engine Engine => host.Engine;

    /// <summary>Why the game data did not load, or null when the game is running.</summary>
    public string? LoadFailure => host.LoadFailure;

    /// <summary>True once the game has quit (by <c>quit</c>, the end of input, the game itself or a closed window).</summary>
    public bool HasQuit => host.Engine.HasQuit;

    /// <summary>Starts the game; throws <see cref="HostFailure"/> when the data folder cannot be used or the window cannot be opened.</summary>
    public static ScriptSession Start(ScriptOptions options)
    {
        var host = GameHost.Create(new HostSettings
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            GameTimeClockStart = options.Clock ?? DateTime.Now,
        });
        // The window opens first, so a run that cannot have one stops before the game loads anything.
        var window = options.Window ? ScriptWindow.Open(host.Engine, options.FullRedraw) : null;
        // Every sound started is recorded for the sounds command; with the window it is played as well.
        var engine = host.Engine;
        var audio = window != null ? RaylibSoundService.Open(SoundFolder.Of(engine), engine.Services.Log, TraceLogLevel.None) : null;
        var sounds = new RecordingSoundService(() => engine.Clock.FrameCount, audio);
        engine.Services.Sound = sounds;
        host.StartGame(options.GameDataFile);
        window?.Draw();
        return new ScriptSession(host, window, sounds, audio);
    }

    /// <summary>The answer to one line of the script; null for a blank or comment line, which is answered with nothing.</summary>
    public string? Execute(string line)
    {
        if (ScriptLine.IsSkipped(line)) return null;
        if (LoadFailure != null) return ErrorPrefix + "game data: " + LoadFailure;
        if (HasQuit) return ErrorPrefix + "the game has quit";
        if (!ScriptLine.TryParse(line, out var command, out var error)) return ErrorPrefix + error;
        try
        {
            return Run(command);
        }
        catch (Exception e)
        {
            // A fault in the game while it runs a command is reported, and the script goes on.
            // One line on standard error; the details go to the log file alone.
            host.Engine.Services.Log.Error($"The command '{line.Trim()}' failed: {e.Message}");
            host.Engine.Services.Log.Info(e.ToString());
            return ErrorPrefix + $"'{line.Trim()}' failed: {e.Message}";
        }
    }

    /// <summary>Quits the game (its quit hook saves) unless it has already quit.</summary>
    public void Quit() => host.Engine.Quit();

    private string Run(ScriptLine command)
    {
        switch (command.Verb)
        {
            case ScriptVerb.Frames: Frames(command.Count); return Ok;
            case ScriptVerb.Wait: Wait(command.Seconds); return Ok;
            case ScriptVerb.Clock:
                if (!CanMoveClock(command.Seconds)) return ErrorPrefix + "the clock cannot move that far";
                clock.Move(TimeSpan.FromSeconds(command.Seconds));
                return Ok;
            case ScriptVerb.Key: return Key(command.Argument);
            case ScriptVerb.State: return StateReport.Write(host.Engine);
            case ScriptVerb.Log: return Log();
            case ScriptVerb.Find:
                return JsonAnswer.Strings(ObjectPath.FindAll(host.Engine.Scene, command.Argument).ConvertAll(ObjectPath.Of));
            case ScriptVerb.Screenshot: return Screenshot(command.Argument);
            case ScriptVerb.Sounds: return JsonAnswer.Strings(sounds.TakeStartedNames());
            case ScriptVerb.Quit: Quit(); return Ok;
        }

        var target = ObjectPath.Resolve(host.Engine.Scene, command.Argument, out var pathError);
        if (target == null) return ErrorPrefix + pathError;
        switch (command.Verb)
        {
            case ScriptVerb.Click:
                // A mouse click always lands after a frame's layout; between frames a script may have opened a list since.
                host.Engine.Layout.Flush(host.Engine.Scene);
                var reason = ScriptedClick.Click(pointer, target);
                return reason == null ? Ok : IgnoredPrefix + reason;
            case ScriptVerb.Active:
                return Bool(target.ActiveInHierarchy);
            case ScriptVerb.Interactable:
                if (target.GetComponent<Button>() is { } button) return Bool(button.TakesClicks);
                if (target.GetComponent<GroupFader>() != null)
                    return Bool(target.Presence is { IsPresent: true, FadersAllowClicks: true });
                return ErrorPrefix + $"'{command.Argument}' has no button or fader";
            case ScriptVerb.Text:
                var label = LabelOn(target);
                return label == null ? ErrorPrefix + $"'{command.Argument}' has no label" : JsonAnswer.String(label.Text);
        }
        return ErrorPrefix + "unknown command";
    }

    /// <summary>The object's own label, else the first label below it (a button's caption).</summary>
    private static Label? LabelOn(GameObject target)
    {
        if (target.GetComponent<Label>() is { } own) return own;
        foreach (var child in target.Children)
            if (LabelOn(child) is { } found) return found;
        return null;
    }

    private void Frames(long count)
    {
        for (long i = 0; i < count && !HasQuit; i++) Step(HeadlessHost.DefaultFrameTime);
    }

    /// <summary>Whole frames of 1/60 s, and one shorter last frame for what is left.</summary>
    private void Wait(double seconds)
    {
        var (whole, rest) = FrameSplit.Of(seconds, HeadlessHost.DefaultFrameTime);
        Frames(whole);
        if (rest > 0 && !HasQuit) Step(rest);
    }

    private void Step(float frameTime)
    {
        host.Engine.Step(frameTime);
        audio?.Update();
        if (window == null) return;
        if (window.CloseRequested)
        {
            Quit();
            return;
        }
        window.Draw();
    }

    private string Key(string name)
    {
        if (!KeyChord.TryParse(name, out var key, out var error)) return ErrorPrefix + error;
        // The press belongs to the coming frame, which runs now so that the answer follows it, as a click's does.
        host.Engine.Keyboard.Press(key);
        Step(HeadlessHost.DefaultFrameTime);
        return Ok;
    }

    private string Log()
    {
        var entries = host.Engine.Services.Log.Memory.TakeNew();
        return JsonAnswer.Write(w =>
        {
            w.WriteStartArray();
            foreach (var entry in entries)
            {
                w.WriteStartObject();
                w.WriteString("level", LevelWord(entry.Level));
                w.WriteString("message", entry.Message);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    private static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Error => "error",
        LogLevel.Warning => "warning",
        _ => "info",
    };

    private string Screenshot(string file)
    {
        if (window == null) return ErrorPrefix + "screenshot needs the window: start the script with --window";
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return ErrorPrefix + "the screenshot file must end in .png";
        try
        {
            return window.Capture(file) ? Ok : ErrorPrefix + $"the screenshot could not be written to '{file}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ErrorPrefix + $"the screenshot could not be written to '{file}': {e.Message}";
        }
    }

    private bool CanMoveClock(double seconds)
    {
        try
        {
            _ = clock.Now.AddSeconds(seconds);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static string Bool(bool value) => value ? "true" : "false";

    public void Dispose()
    {
        window?.Dispose();
        window = null;
        audio?.Dispose();
        audio = null;
    }
}

/// <summary>How a stretch of game time is cut into frames.</summary>
public static class FrameSplit
{
    /// <summary>Whole frames, and the rest (0 or a shorter last frame). A hair's tolerance keeps 0.1 s from losing a frame to rounding.</summary>
    public static (long Whole, float LastFrame) Of(double seconds, float frameTime)
    {
        long whole = (long)Math.Floor(seconds / frameTime + 1e-9);
        double rest = seconds - whole * (double)frameTime;
        return (whole, rest > 1e-9 ? (float)rest : 0f);
    }
}
