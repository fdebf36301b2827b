namespace MissionShooter.Engine.UI;

/// <summary>An element that stops the pointer, and the selectable (on its object or an ancestor) that reacts, if any.</summary>
internal readonly record struct HitTarget(UiElement Element, UiSelectable? Handler);
