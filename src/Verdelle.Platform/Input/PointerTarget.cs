using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Input;

/// <summary>What lies topmost under a point: an object that takes pointer presses, and its button if it has one.</summary>
public readonly record struct PointerTarget(GameObject Object, Button? Button, bool TakesClicks);
