namespace Verdelle.Art.Core;

/// <summary>Whether a picture shows the world before or after it was healed.</summary>
public enum Health
{
    Sick,
    Healthy,
}
