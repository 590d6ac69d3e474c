namespace Vellmire.Engine.Assets;

/// <summary>Content named by scenes ("sfx/door-open", "tex/wallpaper"); made by code on first use.</summary>
public abstract class Asset
{
    public string Name { get; internal set; } = string.Empty;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
