namespace Verdelle.Services;

/// <summary>The progress tracker: the furthest venture the player owns units of, saved with the game.</summary>
public class AnalytiscManager : GameComponent
{
    // One purchase moves the record forward by at most this many ventures.
    private const int StepsPerCall = 10;

    private int maxStoreBought;

    /// <summary>The tracker in use; the first one in the scene when none was set.</summary>
    public static AnalytiscManager? Instance { get => GameSession.Current.ProgressTracker; set => GameSession.Current.Tracker = value; }

    public int MaxStoreBought => maxStoreBought;

    public void StoreBought(int storeID)
    {
        for (int i = 0; i < StepsPerCall; i++)
        {
            if (maxStoreBought < storeID) maxStoreBought++;
        }
    }

    public void NewStoreUnlocked(int index)
    {
    }
}
