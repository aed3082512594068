namespace Platform.Display;

/// <summary>One quad of a picture: where it lands in the node's space and which pixels it shows.</summary>
public readonly record struct SlicePatch(RectF Destination, RectF Source);
