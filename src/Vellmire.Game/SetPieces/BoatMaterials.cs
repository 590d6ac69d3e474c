using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The surfaces of chapter 4: rusting and painted steel, wet decks, the sea, the traps' bright steel and the ship's fittings.</summary>
internal static class BoatMaterials
{
    public static Material Rust(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.36f, 0.24f, 0.17f, 1f), 0.5f);

    public static Material Deck(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.3f, 0.29f, 0.27f, 1f), 0.5f);

    public static Material Steel(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.34f, 0.36f, 0.35f, 1f), 1f);

    /// <summary>The superstructure's old white paint, gone grey.</summary>
    public static Material Paint(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.5f, 0.5f, 0.47f, 1f), 0.5f);

    /// <summary>A film of water on the deck plates, with a faint sheen of its own.</summary>
    public static Material Wet(World world)
    {
        Material wet = Surfaces.Textured(world, "tex/water", new Vector4(0.2f, 0.24f, 0.26f, 1f), 0.5f);
        wet.emissionColor = new Vector4(0.01f, 0.014f, 0.016f, 1f);
        return wet;
    }

    /// <summary>The black water round the hull; its sheen keeps it from reading as a hole.</summary>
    public static Material Sea(World world)
    {
        Material sea = Surfaces.Textured(world, "tex/water", new Vector4(0.08f, 0.11f, 0.13f, 1f), 0.2f);
        sea.emissionColor = new Vector4(0.008f, 0.013f, 0.018f, 1f);
        return sea;
    }

    public static Material Quay(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.36f, 0.36f, 0.35f, 1f), 0.5f);

    public static Material Planks(World world) => Surfaces.Textured(world, "tex/wood", new Vector4(0.35f, 0.28f, 0.2f, 1f), 1f);

    /// <summary>Bare steel that catches the flashlight: spikes, blades and the rotor, so a trap shows before it hurts.</summary>
    public static Material Bright() => Surfaces.Glowing(new Vector4(0.42f, 0.42f, 0.44f, 1f), new Vector4(0.015f, 0.015f, 0.018f, 1f));

    /// <summary>The cutter's yellow warning paint, chipped dark.</summary>
    public static Material Hazard() => Surfaces.Glowing(new Vector4(0.6f, 0.48f, 0.08f, 1f), new Vector4(0.02f, 0.016f, 0f, 1f));

    public static Material LampGlass() => Surfaces.Glowing(new Vector4(1f, 0.85f, 0.6f, 1f), new Vector4(1.3f, 1f, 0.6f, 1f));

    public static Material Led(Vector4 colour) => Surfaces.Glowing(colour, (colour * 1.2f) with { W = 1f });

    /// <summary>One deck sign: the sign sheet on its own material, so each sign shows its own cell.</summary>
    public static Material Sign(World world) => new()
    {
        mainTexture = world.Assets.Get<Texture>("tex/boat/signs"),
        color = new Vector4(0.8f, 0.8f, 0.8f, 1f),
        emissionColor = new Vector4(0.02f, 0.02f, 0.02f, 1f),
    };

    /// <summary>The bridge monitor's noise: the noise sheet, dimmer than a television's, so it reads as grain under the flashlight.</summary>
    public static Material Screen(World world) => new()
    {
        mainTexture = world.Assets.Get<Texture>("tex/noise-sheet"),
        color = new Vector4(0.35f, 0.4f, 0.38f, 1f),
        emissionColor = new Vector4(0.22f, 0.26f, 0.24f, 1f),
    };

    public static Material Painted(Vector4 colour) => Surfaces.Painted(colour);
}
