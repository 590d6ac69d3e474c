using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The surfaces of chapter 3: hedges, gravel and earth, old stone, weathered wood, iron, the enemy's skin and the glowing gems.</summary>
internal static class LabyrinthMaterials
{
    public static Material Hedge(World world) => Surfaces.Textured(world, "tex/hedge", new Vector4(0.42f, 0.55f, 0.4f, 1f), 0.6f);

    public static Material Gravel(World world) => Surfaces.Textured(world, "tex/gravel", new Vector4(0.6f, 0.6f, 0.6f, 1f), 0.7f);

    public static Material Dirt(World world) => Surfaces.Textured(world, "tex/dirt", new Vector4(0.55f, 0.5f, 0.45f, 1f), 0.35f);

    public static Material Stone(World world) => Surfaces.Textured(world, "tex/brick", new Vector4(0.42f, 0.41f, 0.4f, 1f), 0.5f);

    public static Material Flagstones(World world) => Surfaces.Textured(world, "tex/tiles", new Vector4(0.32f, 0.32f, 0.31f, 1f), 0.25f);

    public static Material Marble(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.62f, 0.62f, 0.6f, 1f), 1f);

    public static Material Wood(World world) => Surfaces.Textured(world, "tex/wood", new Vector4(0.4f, 0.32f, 0.24f, 1f), 1f);

    public static Material Bark(World world) => Surfaces.Textured(world, "tex/wood", new Vector4(0.18f, 0.15f, 0.13f, 1f), 2f);

    public static Material Note(World world, string page) => new()
    {
        mainTexture = world.Assets.Get<Texture>(page),
        color = Vector4.One,
        emissionColor = new Vector4(0.05f, 0.045f, 0.035f, 1f),
    };

    /// <summary>The enemy's skin, grey-brown and blotched like old bruises; the flashlight shows it without making it shine.</summary>
    public static Material Skin(World world)
    {
        Material skin = Surfaces.Textured(world, "tex/dirt", new Vector4(0.3f, 0.27f, 0.26f, 1f), 3f);
        skin.emissionColor = new Vector4(0.01f, 0.008f, 0.008f, 1f);
        return skin;
    }

    /// <summary>The enemy switched off: it stands like one more statue.</summary>
    public static Material Dormant(World world) => Marble(world);

    /// <summary>A gem's own faint glow, so it shows in the dark of a dead end.</summary>
    public static Material Gem(Vector4 colour) => Surfaces.Glowing(colour, (colour * 0.9f) with { W = 1f });

    public static Material LanternGlass() => Surfaces.Glowing(new Vector4(1f, 0.8f, 0.5f, 1f), new Vector4(1.4f, 1f, 0.5f, 1f));

    public static Material Painted(Vector4 colour) => Surfaces.Painted(colour);
}
