using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>Arranges the layouts that changed during the frame, parents after their children.</summary>
public sealed class LayoutPass
{
    private readonly List<LayoutGroup> queue = new();
    private readonly List<LayoutGroup> running = new();

    internal void Enqueue(LayoutGroup layout) => queue.Add(layout);

    internal void Run(SceneGraph scene)
    {
        // A nested list may grow its parent's content; a few rounds settle any depth the game uses.
        for (int round = 0; round < 4 && queue.Count > 0; round++)
        {
            running.AddRange(queue);
            queue.Clear();
            foreach (var layout in running)
                if (layout.dirty && !layout.GameObject.IsDestroyed) layout.Arrange();
            running.Clear();
        }
    }

    /// <summary>Arranges every pending layout now (tests and the script driver read positions right after a change).</summary>
    public void Flush(SceneGraph scene) => Run(scene);
}
