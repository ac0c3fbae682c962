using Verdelle.Platform.Physics;

namespace Verdelle.Scenes;

/// <summary>A venture's card as its template builds it.</summary>
public sealed record StoreRowParts(
    GameObject Root, store Venture, UIStore View, GroupFader Fader,
    Image Icon, Button IconButton, Label Name, Label Count,
    Slider Progress, Label Profit, Label TimeLeft,
    Button Buy, Label Price, IconsBurster Burster,
    Label Milestone, Label CostPreview) : ITemplateParts;



/// <summary>A reward icon that a venture's burster throws out at a payout.</summary>
public sealed record RewardIconParts(GameObject Root, FallingIcon Icon, Image Image, Body2D Body, Label Number) : ITemplateParts;
