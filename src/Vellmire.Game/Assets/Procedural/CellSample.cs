namespace Vellmire.Game.Assets.Procedural;

/// <summary>One cell-noise lookup: distances to the two nearest seed points (in cells) and the nearest one's id.</summary>
public readonly record struct CellSample(float Nearest, float Second, int Id);
