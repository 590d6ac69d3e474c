using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The surfaces of chapter 1: wet concrete and asphalt, standing water, the car, the lamps and the clutter.</summary>
internal static class TunnelMaterials
{
    /// <summary>The tunnel's vault and walls: stained concrete, the texture once every 4 m.</summary>
    public static Material Concrete(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.5f, 0.5f, 0.48f, 1f), 0.25f);

    /// <summary>The walls and floors of the maintenance area, darker and finer.</summary>
    public static Material ServiceConcrete(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.38f, 0.37f, 0.35f, 1f), 0.5f);

    public static Material Asphalt(World world) => Surfaces.Textured(world, "tex/asphalt", new Vector4(0.32f, 0.32f, 0.34f, 1f), 0.25f);

    /// <summary>Dark still water with a faint sheen of its own, so it reads even where no lamp reaches.</summary>
    public static Material Water(World world)
    {
        Material water = Surfaces.Textured(world, "tex/water", new Vector4(0.16f, 0.22f, 0.24f, 1f), 0.35f);
        water.emissionColor = new Vector4(0.012f, 0.02f, 0.024f, 1f);
        return water;
    }

    public static Material Verge(World world) => Surfaces.Textured(world, "tex/grass", new Vector4(0.12f, 0.15f, 0.11f, 1f), 10f);

    public static Material Metal(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.34f, 0.35f, 0.37f, 1f), 1f);

    /// <summary>The pump's old green-blue machine paint over steel.</summary>
    public static Material Machine(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.2f, 0.3f, 0.32f, 1f), 1f);

    /// <summary>The switchgear cabinet's grey-green enamel.</summary>
    public static Material Cabinet(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.42f, 0.44f, 0.38f, 1f), 1f);

    /// <summary>The dull green band painted along the maintenance room's walls.</summary>
    public static Material WallPaint(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.2f, 0.3f, 0.27f, 1f), 0.5f);

    public static Material Wood(World world) => Surfaces.Textured(world, "tex/wood", new Vector4(0.45f, 0.36f, 0.27f, 1f), 1f);

    /// <summary>A falling drop from the drip sheet; its cell is chosen by the texture animation.</summary>
    public static Material Drip(World world) => new()
    {
        mainTexture = world.Assets.Get<Texture>("tex/drip-sheet"),
        color = new Vector4(0.8f, 0.88f, 0.95f, 1f),
        emissionColor = new Vector4(0.08f, 0.09f, 0.1f, 1f),
    };

    /// <summary>The cold white tube of a strip lamp.</summary>
    public static Material StripGlow() => Surfaces.Glowing(new Vector4(0.85f, 0.95f, 1f, 1f), new Vector4(1.1f, 1.25f, 1.3f, 1f));

    /// <summary>A headlamp burning.</summary>
    public static Material HeadlampLit() => Surfaces.Glowing(new Vector4(1f, 0.95f, 0.8f, 1f), new Vector4(1.6f, 1.45f, 1.1f, 1f));

    public static Material TailLampLit() => Surfaces.Glowing(new Vector4(0.8f, 0.1f, 0.08f, 1f), new Vector4(0.9f, 0.05f, 0.03f, 1f));

    /// <summary>The orange glass of an old sodium street lamp.</summary>
    public static Material SodiumGlow() => Surfaces.Glowing(new Vector4(1f, 0.7f, 0.4f, 1f), new Vector4(1.5f, 0.85f, 0.35f, 1f));

    /// <summary>A warm bulb on the works desk.</summary>
    public static Material BulbGlow() => Surfaces.Glowing(new Vector4(1f, 0.85f, 0.6f, 1f), new Vector4(1.3f, 1f, 0.6f, 1f));

    /// <summary>The spark at the end of the torn cable.</summary>
    public static Material Spark() => Surfaces.Glowing(new Vector4(0.7f, 0.85f, 1f, 1f), new Vector4(1.4f, 1.7f, 2f, 1f));

    public static Material Painted(Vector4 colour) => Surfaces.Painted(colour);
}
