namespace Vellmire.Engine.Rendering;

/// <summary>What one quality level sets.</summary>
/// <param name="ResolutionScale">The 3D view is drawn at this fraction of the screen size and scaled up.</param>
/// <param name="PixelLightCount">Lights an object is lit by at most, the strongest first.</param>
/// <param name="EffectDetail">0 to 2: samples taken by blur and whether motion trails run (1 and up).</param>
public readonly record struct QualityPreset(string Name, float ResolutionScale, int PixelLightCount, int EffectDetail);
