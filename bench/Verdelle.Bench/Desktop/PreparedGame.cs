using Verdelle.Core;
using Verdelle.Desktop.Scripting;
using Verdelle.Persistence;
using Verdelle.Platform.Storage;

namespace Verdelle.Bench.Desktop;

/// <summary>The screens the window benchmark measures, each made once as a data folder that every run gets a fresh copy of.</summary>
public enum WindowScene
{
    /// <summary>A new player's first screen: the video consent over the tutorial, over the main screen.</summary>
    Intro,

    /// <summary>The main screen of a new game once the consent and the tutorial are answered: nothing runs yet.</summary>
    MainIdle,

    /// <summary>The main screen with every venture owned (sixteen in the built-in game), each with its manager, paying out on its own.</summary>
    MainBusy,
}

/// <summary>Writes a data folder holding a saved game that opens on the given screen, through the script driver.</summary>
public static class PreparedGame
{
    // Enough influence to own every venture of the built-in game and hire every manager.
    private const double BusyBalance = 1e30;

    /// <param name="clock">The wall clock the game is played at, which is also the saved moment's; default: now.</param>
    public static void Write(WindowScene scene, string folder, DateTime? clock = null)
    {
        Directory.CreateDirectory(folder);
        if (scene == WindowScene.Intro) return;
        using var session = ScriptSession.Start(new ScriptOptions { DataDirectory = folder, Seed = 1, Clock = clock });
        Expect(session.Execute("frames 30"));
        Expect(session.Execute("click ConsentPanel/Sheet/ConsentNoButton"));
        Expect(session.Execute("frames 30"));
        Expect(session.Execute("click TutorialPanel/Sheet/TutorialDoneButton"));
        Expect(session.Execute("frames 30"));
        if (scene == WindowScene.MainBusy)
        {
            gamemanager.CurrentBalance = BusyBalance;
            EveryVentureManaged.Hire(gamemanager.StoreList);
            Expect(session.Execute("wait 5"));
        }
        Expect(session.Execute("quit"));
    }

    /// <summary>
    /// A fresh copy of a prepared folder, so no run sees what another saved. Its game was saved a moment ago, so
    /// the ventures earned nothing while it was closed and no offline panel covers the screen.
    /// </summary>
    public static void Copy(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        string prefs = Path.Combine(to, FilePreferenceStore.DefaultFileName);
        if (!File.Exists(prefs)) return;
        var store = new FilePreferenceStore(prefs);
        store.SetString(SaveKeys.SaveDateTime, SaveMoment.Encode(DateTime.Now));
        store.Flush();
    }

    private static void Expect(string? answer)
    {
        if (answer != ScriptSession.Ok) throw new InvalidOperationException("The script answered " + answer);
    }
}
