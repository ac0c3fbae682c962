namespace Verdelle.UI;

/// <summary>Kept in the scene for its place; its start and per-frame steps are the empty ones of every component.</summary>
public class IconStatusManager : Component
{
}
