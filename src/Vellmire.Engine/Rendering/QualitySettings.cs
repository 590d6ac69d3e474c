namespace Vellmire.Engine.Rendering;

/// <summary>
/// The world's graphics quality: levels 0 (low), 1 (medium) and 2 (high), and the post-processing switch.
/// Changes apply from the next drawn frame.
/// </summary>
public sealed class QualitySettings : WorldSystem
{
    public static readonly IReadOnlyList<QualityPreset> Presets =
    [
        new QualityPreset("Low", 0.45f, 2, 0),
        new QualityPreset("Medium", 0.7f, 3, 1),
        new QualityPreset("High", 1f, 8, 2),
    ];

    public int Level { get; private set; } = Presets.Count - 1;

    public QualityPreset Current => Presets[Level];

    public float ResolutionScale => Current.ResolutionScale;

    public int PixelLightCount => Current.PixelLightCount;

    public int EffectDetail => Current.EffectDetail;

    /// <summary>Image effects on cameras run only while this is set.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>The gamma the lit picture is drawn with: 1 as lit, above 1 lifts the shadows, below 1 deepens them.</summary>
    public float Gamma { get; set; } = 1f;

    /// <summary>Switches to a level; one outside 0 to 2 is ignored with a warning.</summary>
    public void SetQualityLevel(int level)
    {
        if (level < 0 || level >= Presets.Count)
        {
            World.Log.Warning($"quality level {level} does not exist; staying at {Level}");
            return;
        }
        Level = level;
    }

    /// <summary>The size the 3D view is drawn at for a screen of this size.</summary>
    public (int Width, int Height) SceneSize(int screenWidth, int screenHeight) =>
        (Math.Max(1, (int)MathF.Round(screenWidth * ResolutionScale)),
         Math.Max(1, (int)MathF.Round(screenHeight * ResolutionScale)));
}
