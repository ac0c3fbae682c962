using System.Text;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Arranges the layouts that changed, round after round, until none is left: a list that grows inside another
/// marks the outer one, which then moves what lies below it, at any depth.
/// </summary>
public sealed class LayoutPass
{
    /// <summary>Far more rounds than any real nesting needs; layouts still changing after this keep changing each other.</summary>
    public const int MaxRounds = 64;

    private const int NamesInError = 5;
    private readonly List<LayoutGroup> queue = new();
    private readonly List<LayoutGroup> running = new();
    private readonly LogHub log;

    public LayoutPass(LogHub log) => this.log = log;

    internal void Enqueue(LayoutGroup layout) => queue.Add(layout);

    internal void Run(SceneGraph scene)
    {
        for (int round = 0; queue.Count > 0; round++)
        {
            if (round == MaxRounds)
            {
                GiveUp();
                return;
            }
            running.AddRange(queue);
            queue.Clear();
            foreach (var layout in running)
                if (layout.dirty && !layout.GameObject.IsDestroyed) layout.Arrange();
            running.Clear();
        }
    }

    /// <summary>Arranges every pending layout now (tests and the script driver read positions right after a change).</summary>
    public void Flush(SceneGraph scene) => Run(scene);

    /// <summary>Reports the layouts that never settled and drops them until something marks them again.</summary>
    private void GiveUp()
    {
        var names = new StringBuilder();
        int named = 0;
        foreach (var layout in queue)
        {
            if (!layout.dirty) continue;
            layout.dirty = false;
            if (named++ >= NamesInError) continue;
            if (names.Length > 0) names.Append(", ");
            names.Append('\'').Append(layout.GameObject.Name).Append("' (").Append(layout.GetType().Name).Append(')');
        }
        queue.Clear();
        log.Error($"The layout did not settle after {MaxRounds} rounds; still changing: {names}.");
    }
}
